/*
 * Checks the HUD, countdown, pause dialog and end sequence that GameFurniture puts around a game,
 * using the small scene of FurnitureScene. A test launches a session, steps frames until a state
 * or object appears, and then looks at scene objects, sounds started since a noted frame, and
 * stored settings. Each body runs inside Isolated.Run, because the session, the stored settings
 * and the countdown flag are reached through statics. The theories hand their parameters over as
 * one tuple, since a static lambda cannot capture them.
 */
using Kovren;
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Controllers;
using Project.Views;
using Xunit;
using static Project.Tests.Session.FurnitureScene;

namespace Project.Tests.Session;

public sealed class FurnitureTests
{
    [Fact]
    public void AGameCountsDownFillsFiveStarsTimesOutAndCongratulatesTheChildBackToTheMenu() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f);
        s.Launch();
        var start = Time.FrameCount;
        s.StepUntil(static () => SceneObject.Find("Label") is not null, 5);
        var label = SceneObject.Find("Label")!.GetComponentInChildren<Text>()!;
        Assert.Equal(("3", false), (label.Content, SceneObject.Find("PlayingUI") is not null));
        Assert.True(Played("243", start) && Played("countdown_tick", start));
        // Each number stays for about a second, so the wait allows 60 frames and 5 spare; a
        // countdown that runs slow fails here.
        s.StepUntil(() => label.Content == "2", Second + 5);
        s.StepUntil(() => label.Content == "1", Second + 5);
        s.StepUntil(() => label.Content == "Go!", Second + 5);
        Assert.True(Played("countdown_go", start));
        // Shown before the session started, the countdown's pause waits; the session starts when it ends.
        Assert.Equal(GameplayState.Initialized, Gameplay.State);
        s.StepUntil(static () => Gameplay.IsPlaying, Second + 5);
        s.StepUntil(static () => SceneObject.Find("PlayingUI") is not null, 2);
        Assert.Null(SceneObject.Find("Label"));

        var frame = Time.FrameCount;
        var context = Gameplay.Context!;
        for (var points = 1; points <= 5; points++)
        {
            context.AddScore(20);
            f.Step(2);
            // Every 20 of the 100 points fills a star. The first four play 20007, while the fifth
            // leaves that count at 4 and plays 20003 and 46 once each instead.
            Assert.Equal(points == 5 ? 4 : points, CountOf("20007", frame));
        }
        Assert.Equal((5, 1, 1), (ScoreView.Instance!.StarsCount, CountOf("20003", frame), CountOf("46", frame)));

        // The mode's limit is 20 seconds, and one more second leaves room for the session to
        // notice it.
        s.StepUntil(static () => Gameplay.Finished, 21 * Second);
        Assert.Contains(f.Logged, static e => e.Message == "Game Timeover");
        // Running out of time must end the game without passing through a pause, so neither the
        // message nor the dialog may appear. Frames up to 300, which take in the countdown, are
        // left out of the check.
        Assert.DoesNotContain(f.Logged, static e => e.Message == "GameState: Paused" && e.Frame > 300);
        Assert.Null(SceneObject.Find("PauseDialog(Clone)"));
        s.StepUntil(static () => SceneObject.Find("Congratulations(Clone)") is not null, Second + 5);
        Assert.Equal(1, StoredSettings.GetInt(GameplayUIController.FinishCountKey));
        s.StepUntil(static () => Scene.Active.Name == MenuScene, 6 * Second);
        Assert.Equal(5, new SavesController().Get_Saves().Get_Game(BeesScene)!.levels[0].stars);
    });

    /// <summary>
    /// The range is in frames between Finish and the stored count going up: no delay allows 0 to 1
    /// frame, and a delay of 1 second allows 60 to 62.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1)]
    [InlineData(1f, Second, Second + 2)]
    public void TheEndSequenceStartsAfterTheHudsDelayAndEveryFinishIsCounted(float delay, int least, int most) =>
        Isolated.Run(static ((float Delay, int Least, int Most) c) =>
        {
            using var f = new EngineFixture();
            var s = new FurnitureScene(f, static g => g.UseCountDown = false);
            // The second round shows that the count adds up over sessions, from 1 to 2, and that a
            // relaunched game still runs its end sequence.
            for (var finish = 1; finish <= 2; finish++)
            {
                s.Launch();
                s.StepUntil(static () => Gameplay.IsPlaying && GameplayUIController.instance is not null, 6 * Second);
                // The delay is set again in each round, because launching loads the scene and
                // builds its furniture anew.
                GameplayUIController.instance!.delayBeforeShowGameOver = c.Delay;
                var at = Time.FrameCount;
                Gameplay.Finish();
                s.StepUntil(() => StoredSettings.GetInt(GameplayUIController.FinishCountKey) == finish, 2 * Second);
                Assert.InRange(Time.FrameCount - at, c.Least, c.Most);
                s.StepUntil(static () => Scene.Active.Name == MenuScene, 6 * Second);
            }
        }, (delay, least, most));

    [Theory]
    [InlineData("game_fruit_rain", true)]
    [InlineData("game_bees", false)]
    public void OnlyTheFruitRainShowsItsPlayingHudWhileACountdownFlagIsUp(string scene, bool shown) =>
        Isolated.Run(static ((string Scene, bool Shown) c) =>
        {
            using var f = new EngineFixture();
            var s = new FurnitureScene(f, static g => g.UseCountDown = false);
            Gameplay.ClearElement();
            Gameplay.Init(new GameplayContext(s.Game));
            // A scene name that can already be loaded is used as it stands; any other gets the
            // furnished test scene built under that name.
            _ = Scene.CanLoad(c.Scene) ? Scene.Load(c.Scene) : f.LoadScene(c.Scene, Build);
            s.StepUntil(static () => Gameplay.IsPlaying && SceneObject.Find("PlayingUI") is not null, 6 * Second);

            // The flag is raised by hand with no countdown running, so it alone decides: within
            // two frames the playing HUD is gone in game_bees but still there in the fruit rain.
            GameCountdownHUD.isActive = true;
            f.Step(2);
            Assert.Equal(c.Shown, SceneObject.Find("PlayingUI") is not null);
            GameCountdownHUD.isActive = false;
        }, (scene, shown));

    /// <summary>
    /// Both voices are among the silent clips of the test scene, so the absence of 2390 means that
    /// nobody asked for it, not that the clip was missing.
    /// </summary>
    [Theory]
    [InlineData("game_bees", "243", true)]
    [InlineData("PelloMusic", "2390", false)]
    public void TheHudGreetsOnlyTheScenesOfItsGreetingTable(string scene, string voice, bool greeted) =>
        Isolated.Run(static ((string Scene, string Voice, bool Greeted) c) =>
        {
            using var f = new EngineFixture();
            var s = new FurnitureScene(f);
            Gameplay.ClearElement();
            Gameplay.Init(new GameplayContext(s.Game));
            var start = Time.FrameCount;
            _ = Scene.CanLoad(c.Scene) ? Scene.Load(c.Scene) : f.LoadScene(c.Scene, Build);
            f.Step(2);
            Assert.Equal(c.Greeted, Played(c.Voice, start));
        }, (scene, voice, greeted));

    [Fact]
    public void ThePauseDialogResumesRestartsAndGoesHomeThroughTheFinger() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f);
        s.Launch();
        s.StepUntil(static () => Gameplay.IsPlaying && SceneObject.Find("PlayingUI") is not null, 6 * Second);
        // A pause without the menu waits quietly.
        Gameplay.Pause(false);
        f.Step(3);
        Assert.True(Gameplay.Paused);
        Assert.Null(SceneObject.Find("PauseDialog(Clone)"));
        Gameplay.Resume();
        f.Step();

        var frame = Time.FrameCount;
        s.Tap(HudTemplate.PauseButtonName);
        f.Step();
        Assert.True(Gameplay.Paused && Played("1005", frame) && Played("20007", frame));
        Assert.NotNull(SceneObject.Find("PauseDialog(Clone)"));
        // The pattern is also false when there is no main camera at all, so a disabled camera and
        // a missing one both pass. After the resume the camera is looked up by its tag and must be
        // enabled again.
        Assert.False(Camera.Main is { Enabled: true });
        f.Step(20);
        s.Tap("Resume");
        s.StepUntil(static () => SceneObject.Find("PauseDialog(Clone)") is null, 3);
        Assert.True(Gameplay.IsPlaying);
        Assert.True(SceneObject.FindWithTag(Camera.MainTag)!.GetComponent<Camera>()!.Enabled);

        // Keeping the old context lets the wait recognise a restart: a different object has to
        // take its place and the countdown label has to be back. The 30 points must not carry over
        // into it.
        var first = Gameplay.Context;
        Gameplay.Context!.AddScore(30);
        s.Tap(HudTemplate.PauseButtonName);
        f.Step(20);
        s.Tap("Restart");
        s.StepUntil(() => Gameplay.Context != first && SceneObject.Find("Label") is not null, 2 * Second);
        Assert.Equal(0, Gameplay.Context!.Score);
        s.StepUntil(static () => Gameplay.IsPlaying && SceneObject.Find("PlayingUI") is not null, 6 * Second);

        s.Tap(HudTemplate.PauseButtonName);
        f.Step(20);
        s.Tap("Home");
        s.StepUntil(static () => Scene.Active.Name == MenuScene, 3 * Second);
        // Leaving through Home is not a finish, so the count that the end sequence raises stays at
        // 0.
        Assert.Equal(0, StoredSettings.GetInt(GameplayUIController.FinishCountKey));
    });

    /// <summary>
    /// The dialog shows three buttons, and a game with UseChooseMenu set gets a fourth, which makes
    /// the row wider and the fit on the board tighter.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void ThePauseDialogsButtonsLieWithinItsBoard(bool ownMenu, int buttons) => Isolated.Run(static ((bool OwnMenu, int Buttons) c) =>
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f, game => game.UseChooseMenu = c.OwnMenu);
        s.Launch();
        s.StepUntil(static () => Gameplay.IsPlaying, 6 * Second);
        Gameplay.Pause(true);
        s.StepUntil(static () => SceneObject.Find("Box") is not null, 3);
        f.Step(Second);
        var board = SceneObject.Find("Box")!.Rect().WorldBounds;
        var row = SceneObject.Find("Buttons")!;
        var shown = 0;
        foreach (var button in row.Children)
        {
            // Inactive buttons remain children of the row, so they are passed over; otherwise they
            // would be counted and measured though nobody sees them.
            if (!button.ActiveInHierarchy)
            {
                continue;
            }
            shown++;
            var at = button.Rect().WorldBounds;
            Assert.True(at.XMin >= board.XMin && at.XMax <= board.XMax && at.YMin >= board.YMin && at.YMax <= board.YMax, $"{button.Name} at {at} leaves the board {board}");
        }
        Assert.Equal(c.Buttons, shown);

        // A resume from outside the dialog closes it too.
        Gameplay.Resume();
        s.StepUntil(static () => SceneObject.Find("PauseDialog(Clone)") is null, 3);
    }, (ownMenu, buttons));

    /// <summary>
    /// Counts how often a clip started at or after the given frame. Played only tells whether it
    /// did, so a sound that wrongly starts twice shows up only through this count.
    /// </summary>
    private static int CountOf(string clip, int sinceFrame)
    {
        var played = AudioSystem.Of().Played;
        var count = 0;
        for (var i = 0; i < played.Count; i++)
        {
            if (played[i].Clip == clip && played[i].Frame >= sinceFrame)
            {
                count++;
            }
        }
        return count;
    }
}

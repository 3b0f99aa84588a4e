/*
 * Covers the tile menu, the gameplay run with its star strip, and the picture fade. The menu test
 * saves stars, lets the menu build tiles from the Tile template and reads the stars back from the
 * tiles' images. The gameplay test plays the part of the mechanics: each double counts its starts
 * and reports its end only when told, so the hand-over from one to the next can be followed step
 * by step. The fade test moves the routine by hand, one step per pass.
 */
using System.Collections.Generic;
using System.IO;
using Kovren;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Project.Tests.MinigameFrame;

/// <summary>The object menu's tiles and the gameplay half's star strip and mechanics.</summary>
[Collection(SharedStatics.Name)]
public sealed class ObjectMenuTests
{
    private const string SceneName = "game_numerals";

    [Fact]
    public void TheMenuMakesATileAnObjectInOrderEachShowingItsLevelsStarsAndATapReachesTheFrame() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        UseDataFolder(f);
        var saves = new SavesController();
        var record = saves.Get_Saves();
        // Level index equals object index: these two stars must appear on the fourth tile, while
        // the third stays empty.
        record.Get_Game(SceneName)!.levels[3].stars = 2;
        saves.Set_Saves(record);
        var objects = new MiniGameObjects { GameName = SceneName };
        var preview = VectorArt.Parse("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect id="p" width="10" height="10"/></svg>""", "p")!.Part("p");
        for (var i = 0; i < 4; i++)
        {
            // Only the first object brings a picture; the others have none, so their tiles keep
            // the one authored in the template.
            objects.Objects.Add(new MiniGameObjectModel { MaxScoreCount = 3, PreviewSprite = i == 0 ? preview : null });
        }
        var content = new SceneObject("Content", new RectTransform());
        var menu = new SelectMenuController { _buttonPrefab = Tile(), _content = content };
        var picked = new List<MiniGameObjectModel>();
        f.LoadScene(SceneName, s => s.Add(new SceneObject("Menu") { Components = { menu }, Children = { content } }));
        menu.Initialization(objects, picked.Add);

        Assert.Equal(objects.Objects, System.Linq.Enumerable.Select(menu.Tiles, static t => t.Model!));
        // A tile has nine star images; two stars fill the first two, and the slice looks at three.
        Assert.Equal([1, 1, 0], System.Array.ConvertAll(Stars(menu.Tiles[3]), static s => s.FillAmount)[..3]);
        Assert.Equal(0, Stars(menu.Tiles[2])[0].FillAmount);
        Assert.Same(preview, menu.Tiles[0]._previewImage!.Art);
        Assert.Equal("authored", menu.Tiles[1]._previewImage!.Art!.Art.Name);
        menu.Tiles[2].GetComponent<Button>()!.Click();
        Assert.Equal([objects.Objects[2]], picked);

        record.Get_Game(SceneName)!.levels[0].stars = 3;
        saves.Set_Saves(record);
        // The tiles take up the changed save here: afterwards the third star of the first tile is
        // full.
        menu.UpdateState();
        Assert.Equal(1, Stars(menu.Tiles[0])[2].FillAmount);
    });

    [Fact]
    public void TheGameplayHalfGetsAStripDrawnThroughTheCameraRunsItsMechanicsInTurnAndResetRemovesTheStrip()
    {
        using var f = new EngineFixture();
        var gameplay = new MiniGameGameplay();
        var mechanics = new[] { new Mechanic(), new Mechanic(), new Mechanic() };
        gameplay.Mechanics = mechanics;
        gameplay.ProgressBar = new Template("Strip", static () => new SceneObject("Strip", new RectTransform())
        {
            Components = { new Canvas(), new LocalProgressBar { _stars = [new Image()] } },
        });
        f.LoadScene("S", s =>
        {
            s.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera() } });
            s.Add(new SceneObject("Gameplay") { Components = { gameplay } });
        });
        var finished = 0;
        gameplay.StartGameplay(() => finished++, new MiniGameObjectModel());
        var strip = gameplay.CurrentProgressBar!;
        Assert.Null(strip.Object.Parent);
        Assert.Equal((CanvasMode.Camera, Camera.Main), (strip.GetComponent<Canvas>()!.Mode, strip.GetComponent<Canvas>()!.Camera));
        Assert.Equal([1, 0, 0], System.Array.ConvertAll(mechanics, static m => m.Started));
        // One star image stands for all three steps, so each finished mechanic adds a third: two
        // give 2/3. The strip has to know the step count before the first Finish.
        strip.Initialization(3);
        mechanics[0].Finish();
        mechanics[1].Finish();
        // The third has started but not ended, so the completion callback has not run yet.
        Assert.Equal([1, 1, 1], System.Array.ConvertAll(mechanics, static m => m.Started));
        Assert.Equal((0, 2f / 3), (finished, (float)strip._stars[0].FillAmount));
        mechanics[2].Finish();
        Assert.Equal(1, finished);
        gameplay.Reset();
        // The check comes a step after Reset, so it holds whether the strip goes at once or at the
        // frame's end.
        f.Step();
        Assert.True(strip.Object.IsDestroyed);
    }

    [Fact]
    public void AFadeShowsWhiteAtEachStepsAlphaUntilItLeavesTheRangeAndNeedsAPicture()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var picture = new SpriteRenderer { Color = Color.Hex("#FF0000") };
        var fade = new ImageFade();
        var scene = f.LoadScene("S", s => s.Add(new SceneObject("Picture") { Components = { picture, fade } }));
        // At this scale each step takes 0.3 off the alpha: 1, 0.7, 0.4, 0.1, and the next value,
        // -0.2, is out of range and ends the routine.
        Time.TimeScale = 18;
        var shown = new List<float>();
        var run = fade.FadeImage(fadeAway: true);
        while (run.MoveNext())
        {
            shown.Add(picture.Color.A);
            Assert.Equal((1f, 1f, 1f), (picture.Color.R, picture.Color.G, picture.Color.B));
            f.Step();
        }
        Assert.Equal([1, 0.7f, 0.4f, 0.1f], shown, new Close());
        var bare = scene.Add(new SceneObject("Bare") { Components = { new ImageFade() } }).GetComponent<ImageFade>()!;
        // Without a SpriteRenderer beside it the routine ends on its first move, after logging the
        // missing image.
        Assert.False(bare.FadeImage(fadeAway: false).MoveNext());
        Assert.Contains(f.Logged, static e => e.Message == "image is null");
    }

    /// <summary>
    /// Everything is built inside the factory, so each call makes its own stars and preview, with
    /// the view's references pointing into the same tree.
    /// </summary>
    private static Template Tile() => new("Tile", static () =>
    {
        var stars = new Image[9];
        var row = new SceneObject("Stars", new RectTransform());
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = new Image();
            row.Add(new SceneObject("Star", new RectTransform()) { Components = { stars[i] } });
        }
        var authored = VectorArt.Parse("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect id="a" width="10" height="10"/></svg>""", "authored")!.Part("a");
        var preview = new ArtPicture { Art = authored };
        return new SceneObject("Tile", new RectTransform())
        {
            Components = { new Image(), new Button(), new MiniGamesObjectView { _previewImage = preview, _starsView = row.Attach(new StarsView { stars = stars }).GetComponent<StarsView>() } },
            Children = { row, new SceneObject("Preview", new RectTransform()) { Components = { preview } } },
        };
    });

    private static Image[] Stars(MiniGamesObjectView tile) => tile._starsView!.stars;

    private static void UseDataFolder(EngineFixture f) =>
        f.Runtime.UseFolders(new AppFolders(Directory.CreateTempSubdirectory("pello-").FullName, ContentFolder.Path));

    private sealed class Mechanic : IGameplayMechanic
    {
        public int Started { get; private set; }

        public event System.Action<IGameplayMechanic>? OnMechnicsFinished;

        public void StartMechanic() => Started++;

        /// <summary>
        /// Does nothing unless the gameplay has subscribed, which it must do for the next mechanic
        /// to start.
        /// </summary>
        public void Finish() => OnMechnicsFinished?.Invoke(this);
    }

    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => System.Math.Abs(x - y) < 1e-4;

        /// <summary>
        /// Equal values need equal hashes, and closeness within 1e-4 gives no usable key, so one
        /// constant serves all values.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}

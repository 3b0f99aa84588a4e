using System;
using System.Linq;
using Pello.Engine;
using Pello.Testing;
using Project;
using Tolvo;

namespace Pello.AppTesting;

/// <summary>What any scripted player of the app does beyond the bare pointer: waits for scenes, finds what shows, taps it by name, and opens a game from its tile in the menu.</summary>
public static class AppHands
{
    /// <summary>Frames a wait for a scene takes at most unless told otherwise: ten seconds of the app's time.</summary>
    public const int SceneFrameLimit = Hands.DefaultFrameLimit;

    /// <summary>Screen units a swipe of the menu's carousel covers: about a tile.</summary>
    private const double CarouselSwipe = 330;

    private const int CarouselSwipeFrames = 10;

    /// <summary>Frames a dialog takes at most to pop open: its 0.3 s and a few frames to spare.</summary>
    private const int DialogFrameLimit = 30;

    /// <summary>Frames the carousel takes to come to rest after a swipe.</summary>
    private const int CarouselRestFrames = 120;

    /// <summary>Screen units from the screen's side to the middle of a tile that shows whole.</summary>
    private const double TileReach = 180;

    /// <summary>Swipes at most before the tile must be in the middle: more than the catalogue's length.</summary>
    private const int MaxCarouselSwipes = 24;

    /// <summary>
    /// Steps until <paramref name="scene"/> is the active scene, no transition runs and the screen is uncovered. The
    /// fade uncovers a scene only once its drawings have landed; each frame lets the worker finish them, so the wait
    /// does not hang on how busy the machine is.
    /// </summary>
    public static void WaitForScene(this Hands hands, string scene, int frameLimit = SceneFrameLimit) =>
        hands.StepUntil(() => DrawingsLanded() && Scene.Active.Name == scene && !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, "scene " + scene, frameLimit);

    /// <summary>Steps until no fade covers the screen, letting the worker finish the drawings the fade waits for each frame.</summary>
    public static void WaitUncovered(this Hands hands, int frameLimit = SceneFrameLimit) =>
        hands.StepUntil(static () => DrawingsLanded() && !ServiceFade.IsShown, "the screen uncovered", frameLimit);

    /// <summary>The active object named <paramref name="name"/>; throws when there is none.</summary>
    public static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"No active object named \"{name}\".");

    /// <summary>Taps the object named <paramref name="name"/> at its middle on the screen.</summary>
    public static void Tap(this Hands hands, string name) => hands.Tap(Find(name));

    /// <summary>
    /// In the game menu, swipes the carousel until the tile of the catalogue entry <paramref name="id"/> shows whole,
    /// taps it, and waits for the scene <paramref name="scene"/>. A swipe may carry the carousel more than a tile, so
    /// it aims at the tile's showing, not at the middle.
    /// </summary>
    public static void OpenFromMenu(this Hands hands, string id, string scene, int frameLimit = SceneFrameLimit)
    {
        var tile = SceneObject.FindAll<GameView>().FirstOrDefault(v => v.Game?.id == id)
            ?? throw new InvalidOperationException($"The menu shows no tile of \"{id}\".");
        for (var i = 0; i < MaxCarouselSwipes && !ShowsWhole(tile); i++)
        {
            var toward = tile.Transform.Position.X > 0 ? -1 : 1;
            var from = new Vec2(Screen.Width / 2, Screen.Height * 0.6);
            hands.Drag(from, from + new Vec2(toward * CarouselSwipe, 0), CarouselSwipeFrames);
            hands.Step(CarouselRestFrames);
        }
        hands.Tap(tile.Object);
        hands.WaitForScene(scene, frameLimit);
    }

    /// <summary>In the game menu, taps the awards button and waits for the awards board to open; returns the board's dialog.</summary>
    public static SceneObject OpenAwards(this Hands hands)
    {
        hands.Tap(Project.Authoring.SelectGameScene.AwardsButtonName);
        return hands.WaitForDialog(AwardsDialog);
    }

    /// <summary>Steps until the dialog named <paramref name="name"/> is up and has popped open to its full size; returns it.</summary>
    public static SceneObject WaitForDialog(this Hands hands, string name)
    {
        hands.StepUntil(() => SceneObject.Find(name)?.GetComponent<DialogController>()?.content?.Transform.LocalScale.X >= 1, "the dialog " + name, DialogFrameLimit);
        return Find(name);
    }

    /// <summary>The awards board as it shows.</summary>
    public const string AwardsDialog = "AwardsDialog(Clone)";

    /// <summary>An award's own board as it shows.</summary>
    public const string AwardDialog = "AchievementDialog(Clone)";

    private static bool DrawingsLanded()
    {
        ArtSystem.Of().CompletePending();
        return true;
    }

    /// <summary>Whether the tile is on the screen with room for a finger beside it: the focused one, or one at rest beside it.</summary>
    private static bool ShowsWhole(GameView tile) =>
        SceneObject.FindFirst<GameListView>()!.IsFocused(tile) || Hands.ScreenPoint(tile.Object).X is > TileReach and < Screen.Width - TileReach;
}

/*
 * Takes one game through countdown, play, pause and finish, and saves a picture at each stage. The
 * test steps the scene to the wanted moment, then Snap settles the art and renders the runtime's
 * draw list in software.
 */
using System.IO;
using Pello.Engine;
using Xunit;
using static Project.Tests.Session.FurnitureScene;

namespace Project.Tests.Session;

/// <summary>The furniture drawn as the window shows it at 1366 x 768, saved into furniture/*.png beside the tests for a person to look at.</summary>
public sealed class FurnitureLooksTests
{
    [Fact]
    public void TheHudCountdownPauseDialogAndCongratulationAreDrawn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f);
        s.Launch();
        f.Step(30);
        Snap(f, "countdown");
        s.StepUntil(static () => SceneObject.FindFirst<GameCountdownHUD>()?._timeLabel?.Content == "Go!", 6 * Second);
        f.Step(10);
        Snap(f, "countdown_go");
        s.StepUntil(static () => Gameplay.IsPlaying && SceneObject.Find("PlayingUI") is not null, 6 * Second);
        // 50 of the 100 points needed is two stars of five, so the HUD is drawn partly filled; the
        // 50 added after the pause completes the goal.
        Gameplay.Context!.AddScore(50);
        f.Step(3 * Second);
        Snap(f, "hud");
        s.Tap(HudTemplate.PauseButtonName);
        f.Step(Second);
        Snap(f, "pause");
        s.Tap("Resume");
        Gameplay.Context!.AddScore(50);
        f.Step(Second);
        Gameplay.Finish();
        s.StepUntil(static () => SceneObject.Find("Congratulations(Clone)") is not null, 2 * Second);
        f.Step(Second);
        Snap(f, "congratulation");
    });

    private static void Snap(EngineFixture f, string name)
    {
        // A step can ask for art that is not ready yet, and CompletePending finishes it. The
        // second round catches art requested after the first batch landed, and the last step
        // refreshes the draw list before it is rendered.
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
        var folder = Path.Combine(System.AppContext.BaseDirectory, "furniture");
        Directory.CreateDirectory(folder);
        TextureFiles.SavePng(SoftwareRenderer.Render(f.Runtime.Draw.List, 1366, 768), Path.Combine(folder, name + ".png"));
    }
}

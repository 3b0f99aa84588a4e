using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

/// <summary>The pause, quit, quality and access-gate screens drawn off-screen, as the window shows them, to pictures beside the tests.</summary>
public sealed class DialogueScreensTests
{
    [Fact]
    public void ThePauseDialogue() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var canvas = OverSplash(f);
        var panel = PausePanelTemplate.Create().Instantiate(canvas).GetComponent<PausePanel>()!;
        f.Step();
        PauseManager.SetPause(true);
        f.Step(20);
        f.LandArt();
        var frame = f.Picture("pause-dialogue");
        Assert.Equal(Color.Hex("#52B152"), Near(frame, ServiceBoot.CentreOf(panel.Object.FindChild("Panel/Resume")!) + new Vec2(-50, 0), Color.Hex("#52B152"), 0.1f));
    });

    /// <summary>The splash picture behind, as a scene shows it; answers the scene's canvas.</summary>
    private static SceneObject OverSplash(EngineFixture f)
    {
        f.Boot("InitScene");
        f.Step();
        var splash = new ArtPicture { Art = VectorArt.Load("art/menu/splash.svg")!.Part("splash") };
        var canvas = UiTree.Canvas("Scene").With(UiTree.Node("Splash").Attach(splash).Stretch());
        Scene.Active.Add(canvas);
        f.Step();
        return canvas;
    }

    /// <summary><paramref name="expected"/> when the pixel is within a tolerance of it, else the pixel, so a failure shows the colour found.</summary>
    private static Color Near(Texture frame, Vec2 at, Color expected, float tolerance = 0.04f)
    {
        var c = frame.GetPixel((int)at.X, (int)at.Y);
        var close = System.Math.Abs(c.R - expected.R) < tolerance && System.Math.Abs(c.G - expected.G) < tolerance && System.Math.Abs(c.B - expected.B) < tolerance;
        return close ? expected : c;
    }
}

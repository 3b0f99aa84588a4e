/*
 * Builds each screen in a live scene, lets its art land, takes a picture and samples a few pixels
 * for the expected colours. LandArt has to come before Picture, or drawings still in the making
 * could be absent from it. Sample points are worked out from the controls' own positions, so they
 * follow the layout, while the fixed offsets depend on the controls' size. Near turns a close
 * pixel into the expected colour, which lets a plain equality assertion allow for small
 * differences in rendering.
 */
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
        // The panel gets a frame before the pause is set. Nothing here shows it by hand: it has to
        // react to PauseManager, and the 20 frames that follow give it time to appear.
        f.Step();
        PauseManager.SetPause(true);
        f.Step(20);
        f.LandArt();
        var frame = f.Picture("pause-dialogue");
        Assert.Equal(Color.Hex("#52B152"), Near(frame, Hands.ScreenPoint(panel.Object.FindChild("Panel/Resume")!) + new Vec2(-50, 0), Color.Hex("#52B152"), 0.1f));
    });

    [Fact]
    public void TheQuitQuestion() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var canvas = OverSplash(f);
        // The question is compared as English text, so the language is set before the menu is
        // made.
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.English);
        var menu = canvas.Add(new QuitMenu());
        // The menu's panel is read only after this key press and the step that handles it, since
        // Escape is what brings the question up.
        f.PressKey(Key.Escape);
        f.Step();
        f.LandArt();
        var frame = f.Picture("quit-question");
        Assert.Equal("Do you want to quit?", menu.panel!.warning_text!.Content);
        Assert.Equal(Color.Hex("#52B152"), Near(frame, Hands.ScreenPoint(menu.panel.accept_button!.Object) + new Vec2(0, 40), Color.Hex("#52B152"), 0.1f));
    });

    [Fact]
    public void TheQualityMenu() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var canvas = OverSplash(f);
        // The index counts from zero, so 2 selects the third name, "High".
        Platform.Quality.Configure(["Low", "Medium", "High", "Best"], current: 2);
        var menu = QualityMenuTemplate.Create().Instantiate(canvas).GetComponent<QualitySettingsMenu>()!;
        f.LandArt();
        var frame = f.Picture("quality-menu");
        Assert.Equal("High", menu.levelName!.Content);
        var trough = menu.fillProgress!.Object.Parent!.Rect().WorldBounds;
        // The green must reach past 60 % of the trough and, by the next check, stop before 75 %.
        // Level 2 on a scale from 0 to 3 gives 2 / 3, about 67 %, which lies between the two
        // samples.
        Assert.Equal(Color.Hex("#52B152"), Near(frame, new Vec2(trough.X + (trough.Width * 0.6), trough.Center.Y + 2), Color.Hex("#52B152"), 0.12f));
        Assert.Equal(Color.Hex("#F3DCB8"), Near(frame, new Vec2(trough.X + (trough.Width * 0.75), trough.Center.Y), Color.Hex("#F3DCB8"), 0.08f));
    });

    [Fact]
    public void TheAccessGate() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot();
        f.LoadScene("Developer", static s => s.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { new Camera() } }));
        var gate = new AccessGateWindow("2468", null, "", destroyWindowOnSuccses: true);
        // One digit short of the code, so the entry does not match and the window remains to be
        // drawn.
        gate.passwordInput.Text = "246";
        f.LandArt();
        var frame = f.Picture("access-gate");
        // The controls are found by their place among the children, 1 for the enter button and 0
        // for the input field, so reordering them in the window moves both samples.
        var enter = Hands.ScreenPoint(gate.baseObject.Children[1]);
        Assert.Equal(Color.Hex("#52B152"), Near(frame, enter + new Vec2(-200, 0), Color.Hex("#52B152"), 0.1f));
        Assert.Equal(Color.White, Near(frame, Hands.ScreenPoint(gate.baseObject.Children[0]) + new Vec2(-200, 0), Color.White));
    });

    /// <summary>The splash picture behind, as a scene shows it; answers the scene's canvas.</summary>
    private static SceneObject OverSplash(EngineFixture f)
    {
        f.Boot("Splash");
        f.Step();
        var splash = new ArtPicture { Art = VectorArt.Load("art/menu/splash.svg")!.Part("splash") };
        var canvas = UiTree.Canvas("Scene").With(UiTree.Node("Splash").Attach(splash).Stretch());
        Scene.Active.Add(canvas);
        // Gives the splash and its canvas a frame in the active scene before a caller hangs its
        // own screen on the canvas, as a later child than the splash.
        f.Step();
        return canvas;
    }

    /// <summary><paramref name="expected"/> when the pixel is within a tolerance of it, else the pixel, so a failure shows the colour found.</summary>
    private static Color Near(Texture frame, Vec2 at, Color expected, float tolerance = 0.04f)
    {
        // The cast cuts the fraction off, so 10.9 reads pixel 10.
        var c = frame.GetPixel((int)at.X, (int)at.Y);
        // Each channel must lie strictly within the tolerance, and alpha is not compared. For
        // #52B152 red is 82 of 255, so a tolerance of 0.1 accepts reds from 57 to 107.
        var close = System.Math.Abs(c.R - expected.R) < tolerance && System.Math.Abs(c.G - expected.G) < tolerance && System.Math.Abs(c.B - expected.B) < tolerance;
        return close ? expected : c;
    }
}

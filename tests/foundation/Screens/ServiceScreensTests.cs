using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

/// <summary>The service screens drawn off-screen, as the window shows them, to pictures beside the tests that a person can look at.</summary>
public sealed class ServiceScreensTests
{
    private static readonly Color Panel = Color.Hex("#FFF4DE");

    [Fact]
    public void TheFadeScreenWithItsLoadingWidgets() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "Splash");
        f.Step();
        ServiceFade.FadeScreen(1, 0, null);
        ServiceFade.ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(0.62);
        ServiceMessage.Show(" Please wait, the update is downloading.", 0).SetPosition(7).SetAlligment(2).SetMessage("6.2/10 Mb Please wait, the update is downloading.");
        f.LandArt();
        var frame = f.Picture("fade-screen");
        // The bar's green fill reaches past its middle; the trough beyond it is still empty.
        Assert.Equal(Color.Hex("#52B152"), Near(frame, new Vec2(600, 126), Color.Hex("#52B152"), 0.12f));
        Assert.Equal(Color.Hex("#F3DCB8"), Near(frame, new Vec2(900, 126), Color.Hex("#F3DCB8"), 0.08f));
    });

    [Fact]
    public void AQuestionWithTickAndCross() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        OverSplash(f);
        var panel = WarningPanel.Show("Do you want to quit ?", false, true).SetTitle("Pello").OnAccept(null, true).OnCancel(null, true);
        f.LandArt();
        var frame = f.Picture("warning-question");
        Assert.Equal(Panel, Near(frame, Hands.ScreenPoint(panel.Object.FindChild("Box")!) + new Vec2(0, 40), Panel));
        Assert.Equal(Color.Hex("#52B152"), Near(frame, Hands.ScreenPoint(panel.accept_button!.Object) + new Vec2(0, 40), Color.Hex("#52B152"), 0.1f));
        Assert.Equal(Color.Hex("#F04357"), Near(frame, Hands.ScreenPoint(panel.cancel_button!.Object) + new Vec2(0, 40), Color.Hex("#F04357"), 0.1f));
    });

    [Fact]
    public void NoConnectionAndPleaseWait() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        OverSplash(f);
        var panel = WarningPanel.ShowNoConnection(false, true);
        f.LandArt();
        var frame = f.Picture("warning-nointernet");
        Assert.NotEqual(Panel, Near(frame, Hands.ScreenPoint(panel.image!.Object), Panel));
        panel.HideMessage();
        f.Step(40);
        WarningPanel.ShowPleaseWait(false, true);
        f.LandArt();
        f.Picture("warning-pleasewait");
    });

    /// <summary>The splash picture behind, as a scene shows it.</summary>
    private static void OverSplash(EngineFixture f)
    {
        f.Boot("InitScene");
        f.Step();
        var splash = new ArtPicture { Art = VectorArt.Load("art/menu/splash.svg")!.Part("splash") };
        Scene.Active.Add(UiTree.Canvas("Scene").With(UiTree.Node("Splash").Attach(splash).Stretch()));
        f.Step();
    }

    /// <summary><paramref name="expected"/> when the pixel is within a tolerance of it, else the pixel, so a failure shows the colour found.</summary>
    private static Color Near(Texture frame, Vec2 at, Color expected, float tolerance = 0.04f)
    {
        var c = frame.GetPixel((int)at.X, (int)at.Y);
        var close = System.Math.Abs(c.R - expected.R) < tolerance && System.Math.Abs(c.G - expected.G) < tolerance && System.Math.Abs(c.B - expected.B) < tolerance;
        return close ? expected : c;
    }
}

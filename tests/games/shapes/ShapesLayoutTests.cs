using Minigames.Forms.Scripts;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>Where the sewing tray stands: wholly on the screen when it is in, wholly off it when it is out.</summary>
public sealed class ShapesLayoutTests
{
    /// <summary>Screen units the tray keeps inside the screen's edges: a tray flush with an edge reads as cut off.</summary>
    private const double EdgeClearance = 8;

    private const int SewingFrames = 60 * 30;

    [Fact]
    public void TheTrayStandsWhollyOnTheScreenWhenInAndWhollyOffItWhenOut() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        ShapesSession.Load(f);
        ShapesBot.TapTile(f, "circle");
        var bot = new ShapesBot(0.8, 0);
        for (var i = 0; i < SewingFrames && !ShapesBot.ReadyToSew(); i++)
        {
            bot.Frame(f);
        }
        Assert.True(ShapesBot.ReadyToSew(), "the tray is not in");
        var panel = SceneObject.FindFirst<PathPanelController>()!;
        var tray = panel.Object.Rect().WorldBounds;
        var slide = panel.Object.Parent!.Transform.TransformVector((panel._tweenPosition!.From - panel._tweenPosition.To).XY);
        var camera = Camera.Main!;
        var (inMin, inMax) = (camera.WorldToScreen(tray.Min), camera.WorldToScreen(tray.Max));
        var outMin = camera.WorldToScreen(tray.Min + slide);

        Assert.InRange(inMin.X, EdgeClearance, Screen.Width - EdgeClearance);
        Assert.InRange(inMax.X, EdgeClearance, Screen.Width - EdgeClearance);
        Assert.InRange(inMin.Y, EdgeClearance, Screen.Height - EdgeClearance);
        Assert.InRange(inMax.Y, EdgeClearance, Screen.Height - EdgeClearance);
        Assert.True(outMin.X >= Screen.Width, $"the tray out still shows from {outMin.X}");
    });
}

using System.Linq;
using Minigames.Forms.Scripts;
using Pello.Engine;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>Frames in which the game waits for the child allocate nothing: the menu at rest, a form waiting with its hint, the tray waiting with its hint.</summary>
public sealed class ShapesSteadyFrameTests
{
    /// <summary>Pello fidgets every few quiet seconds, which her animator pays for; among windows of a second and a half one falls between two fidgets.</summary>
    private const int Window = 90;
    private const int Windows = 8;

    [Fact]
    public void TheMenuAFormWaitingToBeCutAndTheTrayWaitingAllocateNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        ShapesSession.Load(f);
        f.Step(120);
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), Window, Windows));

        var tile = SceneObject.FindAll<MiniGamesFormView>().First(t => t.Model?.ObjectPrefab?.Name == "circle");
        f.Tap(Camera.Main!.WorldToScreen(tile.Transform.Position.XY));
        for (var i = 0; i < 60 * 20 && ShapesBot.FormToCut()?.CurrentHand is null; i++)
        {
            f.Step();
        }
        f.Step(60);
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), Window, Windows));

        var bot = new ShapesBot(0.8, 0);
        bot.Cut(f, ShapesBot.FormToCut()!);
        for (var i = 0; i < 60 * 20 && SceneObject.FindFirst<PathPanelController>()?.CurrentHand is null; i++)
        {
            f.Step();
        }
        f.Step(60);
        ArtSystem.Of().CompletePending();
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => f.Step(), Window, Windows));
    });
}

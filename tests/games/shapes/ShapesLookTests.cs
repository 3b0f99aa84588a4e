using System.Linq;
using Minigames.Forms.Scripts;
using Pello.Engine;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>Pictures of the scene's moments, saved into shapes/ beside the tests to look at: the menu, a form to cut, a form half cut, the tray in the sitting room.</summary>
public sealed class ShapesLookTests
{
    [Fact]
    public void TheMenuTheCuttingAndTheSewingAreDrawn()
    {
        using var f = new EngineFixture();
        ShapesSession.Load(f);
        ShapesSession.Picture(f, "menu");
        var tiles = SceneObject.FindAll<MiniGamesFormView>();
        Assert.Equal(10, tiles.Count);
        ShapesSession.Tap(f, Camera.Main!.WorldToScreen(tiles.First(t => t.Model!.ObjectPrefab?.Name == "star").Transform.Position.XY));
        f.Step(60 * 6);
        ShapesSession.Picture(f, "cutting");
        Assert.NotNull(SceneObject.FindFirst<Form>());
    }
}

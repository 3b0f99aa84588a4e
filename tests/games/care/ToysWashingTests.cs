using Pello.AppTesting;
using Pello.Engine;
using Pello.Games;
using Pello.Players;
using Vyr.Washing;
using Xunit;

namespace Games.Care.Tests;

/// <summary>The muddy rocking horse of the playroom's second variant, washed through the pointer in the real app.</summary>
public sealed class ToysWashingTests
{
    [Fact]
    public void TheMudComesOffOnlyWhereTheSpongeWentAndTheHorseFinishesOnceMostOfItIsOff() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot(InstalledGames.All);
        app.WaitForScene("SelectGame", AppHarness.BootFrameLimit);
        StoredSettings.SetInt(ToysScene.Name + "_count", 1);
        app.OpenFromMenu(CareCatalogue.ToysId, ToysScene.Name);
        var bot = new CareBot(app);
        app.StepUntil(() =>
        {
            if (CareBot.Waiting() is WashableObjectController)
            {
                return true;
            }
            bot.Act();
            return false;
        }, "the horse's step", 60 * 60);
        var horse = (WashableObjectController)CareBot.Waiting()!;
        app.Tap(Hands.ScreenPoint(horse.Object));
        app.StepUntil(() => horse.IsReadyToWash && horse.washerController.Enabled, "the horse in front", 600);
        var mud = horse.dustController;
        var target = mud.TargetPixels;
        Assert.Equal((400, 400), (mud.Picture!.Width, mud.Picture.Height));
        Assert.InRange(target, 400 * 400 / 10, 400 * 400 * 9 / 10);

        // One stroke across the saddle's row: the mud goes there and nowhere else.
        var camera = Camera.Main!;
        var sponge = horse.washerController;
        var lift = new Vec3(sponge.deltaX, sponge.deltaY, 0);
        var row = horse.Transform.Position + new Vec3(0, 0.1, 0);
        app.Drag(camera.WorldToScreen(sponge.Transform.Position.XY), camera.WorldToScreen((row - lift + new Vec3(-1.9, 0, 0)).XY), 20, release: false);
        for (var i = 1; i <= 30; i++)
        {
            app.MoveTo(camera.WorldToScreen((row - lift + new Vec3(-1.9 + (3.8 * i / 30), 0, 0)).XY));
            app.Step();
        }
        var done = mud.DonePixels;
        Assert.InRange(done, 1, target - 1);
        var stroke = (int)System.Math.Round(200 - ((sponge.CapPosition.Y - horse.Transform.Position.Y) * 100));
        var cleared = 0;
        var kept = 0;
        for (var x = 0; x < 400; x++)
        {
            cleared += Alpha(mud.Picture, x, stroke) == 0 ? 1 : 0;
            kept += Alpha(mud.Picture, x, stroke - 100) > 0 ? 1 : 0;
        }
        Assert.Equal(400, cleared);
        Assert.True(kept > 0, "the mud far from the stroke stays");
        Assert.False(sponge.IsFinished);

        app.Release(camera.WorldToScreen(row.XY));
        app.Step();
        app.StepUntil(() =>
        {
            bot.Act();
            return horse.IsFinished;
        }, "the horse washed", 60 * 60);
        Assert.True(mud.DonePixels >= target * 0.75);
    });

    /// <summary>The alpha of the texture's pixel at (x, y), rows counted from the top as the drawing has them.</summary>
    private static byte Alpha(Texture picture, int x, int y) => picture.Pixels[(((y * picture.Width) + x) * 4) + 3];
}

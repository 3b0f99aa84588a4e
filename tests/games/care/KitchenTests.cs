/*
 * Plays the kitchen with a simulated pointer and checks pixels, directions and sounds at chosen
 * moments. For the plates and the feeding, Reach launches the app and lets a CareBot play up to
 * the step under test; the test then acts by hand, and a second bot finishes the step so that its
 * end state can be checked. Stroke moves a washer, RowOf turns its cap's position into a picture
 * row, and Painted counts the painted pixels on that row. Stroke leaves the finger down, so a test
 * measures first and releases afterwards.
 */
using System;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Players;
using Vyr.Feeding;
using Vyr.Objects;
using Vyr.Washing;
using Xunit;

namespace Games.Care.Tests;

/// <summary>The kitchen's own mechanics in the real app, through the pointer: the plates' soap and water, the creature's eyes and tummy, the kettle and the bell.</summary>
public sealed class KitchenTests
{
    /// <summary>
    /// The limit for Reach, 5400 frames; the waits inside the tests carry limits of their own.
    /// </summary>
    private const int StepFrames = 60 * 90;

    /// <summary>A plate's scale in the rack: a little over a quarter of its size in front.</summary>
    private const double PlateInRack = 0.27;

    /// <summary>Opens the kitchen at variant A and plays it until <paramref name="reached"/> holds.</summary>
    private static AppHarness Reach(Func<bool> reached, string what)
    {
        var app = MenuLaunch.Launch(CareCatalogue.KitchenId, KitchenScene.Name, KitchenFromMenuTests.Games);
        var bot = new CareBot(app);
        // The condition is tested before the bot acts, so the bot stops without touching the step
        // the test wants for itself. The caller owns the returned app and disposes of it.
        app.StepUntil(() =>
        {
            if (reached())
            {
                return true;
            }
            bot.Act();
            return false;
        }, what, StepFrames);
        return app;
    }

    /// <summary>Strokes the washer from its home once across the row <paramref name="row"/> of its surface, left to right, the finger held down.</summary>
    private static void Stroke(AppHarness app, WasherController washer, Vec3 row)
    {
        var camera = Camera.Main!;
        // The washer rides at an offset from the finger. Taking the offset off the target puts the
        // washer, not the finger, on the row.
        var lift = new Vec3(washer.deltaX, washer.deltaY, 0);
        app.Drag(camera.WorldToScreen(washer.Transform.Position.XY), camera.WorldToScreen((row - lift + new Vec3(-1.9, 0, 0)).XY), 20, release: false);
        // The stroke runs from 1.9 left of the row's point to 1.9 right of it in 30 moves with a
        // frame after each, about 0.13 units a frame, so the washer passes through the points
        // between instead of jumping.
        for (var i = 1; i <= 30; i++)
        {
            app.MoveTo(camera.WorldToScreen((row - lift + new Vec3(-1.9 + (3.8 * i / 30), 0, 0)).XY));
            app.Step();
        }
    }

    /// <summary>How many pixels of the plate's face, across the row <paramref name="y"/> of the picture (from its top), are painted.</summary>
    private static int Painted(Texture picture, int y)
    {
        var count = 0;
        // Columns 60 to 339 are counted, so a fully painted row gives 280. The index picks the
        // fourth byte of a pixel, its alpha.
        for (var x = 60; x < 340; x++)
        {
            count += picture.Pixels[(((y * picture.Width) + x) * 4) + 3] > 0 ? 1 : 0;
        }
        return count;
    }

    /// <summary>The picture's row that the washer's cap went along.</summary>
    private static int RowOf(WasherController washer, CleanableController plate) => (int)Math.Round(200 - ((washer.CapPosition.Y - plate.Transform.Position.Y) * 100));

    [Fact]
    public void SoapGoesOnAndWaterComesOffOnlyWhereTheFingerWentAndThePlateEndsInTheRack() => Isolated.Run(static () =>
    {
        using var app = Reach(static () => CareBot.Waiting() is CleanableController, "the plates' step");
        var plate = (CleanableController)CareBot.Waiting()!;
        app.Tap(Hands.ScreenPoint(plate.Object));
        app.StepUntil(() => plate.IsReadyToWash && plate.spongeWasherController.Enabled, "the plate in front", 600);
        var soap = plate.soapController;
        Assert.Equal((400, 400), (soap.Picture!.Width, soap.Picture.Height));
        var row = plate.Transform.Position + new Vec3(0, 0.1, 0);
        Stroke(app, plate.spongeWasherController, row);
        // Read while the finger is still down, when the cap is on the row it has just soaped.
        var stroke = RowOf(plate.spongeWasherController, plate);
        Assert.InRange(Painted(soap.Picture, stroke), 270, 280);
        // A hundred rows further down is one unit below the stroke, beyond the reach of the
        // sponge.
        Assert.Equal(0, Painted(soap.Picture, stroke + 100));
        Assert.InRange(soap.DonePixels, 1, soap.TargetPixels - 1);
        Assert.False(plate.spongeWasherController.IsFinished);
        app.Release(Camera.Main!.WorldToScreen(row.XY));
        app.Step();

        var bot = new CareBot(app);
        // The bot soaps the rest; the wait ends when the rag can be used, before the bot wipes
        // anything.
        app.StepUntil(() =>
        {
            if (plate.IsReadyToWash && plate.ragWasherController.Enabled)
            {
                return true;
            }
            bot.Act();
            return false;
        }, "the plate rinsed and in front again", 60 * 60);
        Assert.Equal(1, plate.stateCounter);
        var water = plate.waterController;
        var far = Painted(water.Picture!, stroke + 100);
        // Without this check, comparing the far row before and after the wipe would also pass on a
        // picture with no water at all.
        Assert.True(far > 0, "water on the whole plate");
        Stroke(app, plate.ragWasherController, row);
        // The rag works the other way round from the sponge: its row must end with no painted
        // pixel, while the far row keeps its count.
        Assert.Equal(0, Painted(water.Picture!, RowOf(plate.ragWasherController, plate)));
        Assert.Equal(far, Painted(water.Picture!, stroke + 100));
        Assert.False(plate.ragWasherController.IsFinished);
        app.Release(Camera.Main!.WorldToScreen(row.XY));
        app.Step();
        app.StepUntil(() =>
        {
            bot.Act();
            return plate.IsFinished;
        }, "the plate washed up", 60 * 60);
        // The plate is finished before it sets off, so the test waits for the movement to start
        // and then for it to stop. Waiting for the stop alone could succeed before the plate had
        // moved.
        app.StepUntil(() => plate.IsMoving, "the plate on its way to the rack", 120);
        app.StepUntil(() => !plate.IsMoving, "the plate in the rack", 600);
        Assert.Equal(plate.finishPosition.Transform.Position.XY, plate.Transform.Position.XY);
        Assert.Equal(PlateInRack, plate.Transform.LocalScale.X, 6);
        Assert.Equal(CareLayers.Interactable, plate.spriteRenderer!.SortingLayer);
    });

    [Fact]
    public void TheCreaturesEyesFollowTheSpoonAndItsTummyFillsASpoonfulAtATime() => Isolated.Run(static () =>
    {
        using var app = Reach(static () => CareBot.Waiting() is CreatureSpoonController { RootObject.ActiveSelf: true }, "the feeding step");
        var spoon = (CreatureSpoonController)CareBot.Waiting()!;
        var creature = spoon.creatureController;
        var eyes = creature.Object.GetComponentsInChildren<InnerEyesController>();
        Assert.Equal(2, eyes.Count);
        var camera = Camera.Main!;
        var home = spoon.spoonRoot.Transform.Position;
        app.Press(camera.WorldToScreen(home.XY));
        // One point to the left of the creature and one above it, so pupils that stayed still
        // could not pass at both.
        foreach (var at in new[] { creature.Transform.Position + new Vec3(-3, 0, 0), creature.Transform.Position + new Vec3(0, 3, 0) })
        {
            app.MoveTo(camera.WorldToScreen(at.XY));
            app.Step(3);
            foreach (var eye in eyes)
            {
                // Both directions start at the eye's centre. The target is where the spoon really
                // is, not where the finger is, so a spoon that trails the finger does no harm.
                var toSpoon = (spoon.spoonRoot.Transform.Position.XY - eye.Transform.Position.XY).Normalized;
                var pupil = (eye.eyes.Transform.Position.XY - eye.Transform.Position.XY).Normalized;
                // For unit vectors a dot product above 0.9 means less than about 26 degrees apart.
                Assert.True(Vec2.Dot(toSpoon, pupil) > 0.9, "the pupil looks towards the spoon");
            }
        }
        app.Release(camera.WorldToScreen(home.XY));
        app.Step();
        var tummy = creature.stomachController!.stomachList;
        var bot = new CareBot(app);
        var shown = new System.Collections.Generic.List<int>();
        app.StepUntil(() =>
        {
            // The count is read just before and just after the bot acts, so a spoonful is noticed
            // when it is eaten within that call. The index of the first active tummy picture is
            // then noted.
            var eaten = creature.currentIteration;
            bot.Act();
            if (creature.currentIteration > eaten)
            {
                shown.Add(tummy.FindIndex(static p => p.ActiveSelf));
            }
            return spoon.IsFinished;
        }, "the creature fed", 60 * 120);
        // Three spoonfuls, and after them the pictures 1, 2 and 3: one picture further each time,
        // with none skipped.
        Assert.Equal([1, 2, 3], shown);
        Assert.Equal(-0.8, spoon.potController.liquidGameObject.Transform.Position.Y - spoon.potController.Object.Transform.Position.Y, 2);
    });

    [Fact]
    public void TheKettleAndTheBellSpeakWhenTouched() => Isolated.Run(static () =>
    {
        using var app = MenuLaunch.Launch(CareCatalogue.KitchenId, KitchenScene.Name, KitchenFromMenuTests.Games);
        app.StepUntil(static () => CareBot.Runner() is not null, "the script", 600);
        app.Step(30);
        // Taken before the tap and handed to the lookup, which ties the sound to this tap; it is
        // taken afresh for the bell.
        var frame = Time.FrameCount;
        app.Tap(Hands.ScreenPoint(SceneObject.Find("Kettle")!));
        app.Step(2);
        Assert.True(AudioSystem.Of().Played.Contains(KitchenSounds.Kettle, frame));
        frame = Time.FrameCount;
        app.Tap("Bell");
        app.Step(2);
        Assert.True(AudioSystem.Of().Played.Contains(KitchenSounds.Bell, frame));
    });
}

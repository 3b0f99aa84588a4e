/*
 * Runs one plate through a whole wash in a loaded scene and checks it at each stage. CareKit.Load
 * wires the plate, its soap, water and dirt layers, two washers and a sink, then the runner starts
 * state "clean". The test acts as the player: it taps the plate, strokes the soap on, taps the
 * sink, strokes the water off and waits for the plate to reach the rack. The stages share one
 * fixture and must run in this order, since each begins from the state the one before it left.
 */
using Pello.Engine;
using Vyr.Objects;
using Vyr.Washing;
using Xunit;

namespace Vyr.Tests;

/// <summary>A dish soaped in front, rinsed at the sink, wiped in front and put away.</summary>
public sealed class DishTests
{
    private static readonly Vec3 Shelf = new(-5, 2, 0);

    /// <summary>
    /// The plate's washing place. The sink's own collider is centred 1.5 lower, so a tap meant for
    /// the sink is aimed there and not at the plate.
    /// </summary>
    private static readonly Vec3 Sink = new(5, -2, 0);

    private static readonly Vec3 Rack = new(5, 3, 0);

    /// <summary>Strokes the whole of a surface at the front, row by row, until its washer finishes.</summary>
    private static void Wash(PixelSurface surface, WasherController washer)
    {
        // Strokes are 4 units wide and 0.3 apart, at most 14 of them from -2 up to 1.9. The loop
        // ends early once the washer reports it is finished.
        for (var y = -2.0; y <= 2 && !washer.IsFinished; y += 0.3)
        {
            surface.SetState(WashableObjectController.FrontPosition + new Vec3(-2, y, 0), WashableObjectController.FrontPosition + new Vec3(2, y, 0));
        }
    }

    [Fact]
    public void ADishIsSoapedRinsedForTheSinksTimeoutWipedAndPutAwayShowingTheToolToUseInTheCloud() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var plate = new CleanableController { StateId = "clean", moveSpeed = 8, order = 2 };
        var sponge = new WasherController { StateId = "soap", radius = 40 };
        var rag = new WasherController { StateId = "wipe", radius = 40 };
        var sink = new SinkController();
        CareKit.Load(f, s =>
        {
            var soap = new DishSoapController { Washer = sponge };
            var water = new DustController { Washer = rag };
            var dirt = new SceneObject("Dirt") { Components = { new SpriteRenderer() } };
            var thing = CareKit.Thing("plate", Shelf, plate);
            thing.Add(WashingTests.Surface("Soap", soap, Vec3.Zero, Color.White));
            thing.Add(WashingTests.Surface("Water", water, Vec3.Zero, new Color(0.6f, 0.8f, 1, 1)));
            thing.Add(dirt);
            // The plate hangs under a parent of its own, and it is that parent whose depth is
            // checked below.
            s.Add(new SceneObject("Plates") { Children = { thing } });
            (plate.soapController, plate.waterController, plate.dirtLayer) = (soap, water, dirt);
            sponge.Dust = soap;
            rag.Dust = water;
            (plate.spongeWasherController, plate.ragWasherController) = (sponge, rag);
            s.Add(WashingTests.Washer("sponge", sponge, new Vec3(-3, -3, 0)));
            s.Add(WashingTests.Washer("rag", rag, new Vec3(3, -3, 0)));
            var at = s.Add(new SceneObject("Under the tap"));
            at.Transform.LocalPosition = Sink;
            at.Transform.LocalScale = new Vec3(0.5, 0.5, 1);
            plate.washerPosition = at;
            var rack = s.Add(new SceneObject("Rack"));
            rack.Transform.LocalPosition = Rack;
            rack.Transform.LocalScale = new Vec3(0.4, 0.4, 1);
            plate.finishPosition = rack;
            s.Add(new SceneObject("Sink") { Components = { new BoxCollider { Size = new Vec2(2, 2) }, sink } }).Transform.LocalPosition = Sink + new Vec3(0, -1.5, 0);
            CareKit.Runner(s, ("plate", "clean"));
        });
        f.Step(2);
        // These values follow from order = 2: the parent sits at depth -0.04, and the dirt draws
        // one above the plate, 5 over 4.
        Assert.Equal(-0.04, plate.Object.Parent!.Transform.Position.Z, 6);
        Assert.Equal((4, 5), (plate.spriteRenderer!.Order, plate.dirtLayer!.GetComponent<SpriteRenderer>()!.Order));
        Assert.Same(plate.spriteRenderer.Sprite, plate.GetSprite());

        f.Tap(CareKit.ScreenOf(Shelf));
        CareKit.StepUntil(f, () => plate.IsReadyToWash);
        Assert.True(sponge.Enabled);
        Assert.Same(sponge.GetSprite(), plate.GetSprite());
        Wash(plate.soapController, sponge);
        Assert.True(sponge.IsFinished);
        CareKit.StepUntil(f, () => plate.stateCounter == 1);
        Assert.False(plate.dirtLayer.ActiveSelf);
        CareKit.StepUntil(f, () => plate.IsCleaningUnderWater);
        Assert.False(plate.IsReadyToWash);
        Assert.False(plate.IsFlashEnabled);
        Assert.True(sink.isEnabled);

        f.Tap(CareKit.ScreenOf(Sink + new Vec3(0, -1.5, 0)));
        // Counts the steps from the tap on the sink until the plate leaves the water, so the range
        // below pins the length of the rinse.
        var rinse = CareKit.StepUntil(f, () => !plate.IsCleaningUnderWater);
        Assert.InRange(rinse, 176, 181);
        // Rinsing swaps the layers: soap is fully transparent and water fully opaque, ready for
        // the rag.
        Assert.Equal(0, plate.soapController.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal(1, plate.waterController.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.True(plate.IsMoving);

        CareKit.StepUntil(f, () => plate.IsReadyToWash);
        Assert.True(rag.Enabled);
        Assert.Same(rag.GetSprite(), plate.GetSprite());
        Wash(plate.waterController, rag);
        CareKit.StepUntil(f, () => CareKit.Lines(f, "Object plate has finished state clean").Count > 0);
        // The counter was 1 after soaping, and wiping brings it to 2. The rinse between them adds
        // nothing.
        Assert.Equal(2, plate.stateCounter);
        // The finish line is logged before the plate has settled, so its place and scale are read
        // only after it stops moving.
        CareKit.StepUntil(f, () => !plate.IsMoving);
        Assert.True(Motion.Same(plate.Transform.Position, Rack));
        Assert.Equal(0.4, plate.Transform.LocalScale.X, 6);
        Assert.Equal(CareLayers.Interactable, plate.spriteRenderer.SortingLayer);
    });
}

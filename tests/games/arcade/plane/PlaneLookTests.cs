/*
 * Sets up the plane scene in two tests, each in its own Isolated.Run with its own engine fixture,
 * and saves pictures of it. The first starts from PlaneTable, which takes the rules out of the
 * session, and places each thing by hand; it checks nothing itself, so its result is the pictures.
 * The second leaves the rules running, waits for a low flight and then reads the draw list frame
 * by frame to compare the trail's puffs with Pello. The private helpers at the end give it its
 * terms: which items are puffs, what lies beneath, and what is whole in the view.
 */
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Draws every kind of apple and obstacle, the penguin's faces and a low flight past Pello into plane/*.png beside the tests, for a person to look at; the round's moments are drawn with the other arcade games'.</summary>
public sealed class PlaneLookTests
{
    [Fact]
    public void DrawsEveryKindOfAppleObstacleAndFace() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        PlaneTable.Start(f);
        vq_Apple.TApple[] kinds = [vq_Apple.TApple.good, vq_Apple.TApple.gold, vq_Apple.TApple.time, vq_Apple.TApple.boost, vq_Apple.TApple.bomb];
        for (var i = 0; i < kinds.Length; i++)
        {
            var apple = PlaneTable.Apple(f, kinds[i], new Vec2(-60 + (i * 120), 260));
            // Bobbing specials are held on the row for the picture.
            apple.scrollSpeed = 0;
            // PlaneTable.Apple has already stepped one frame and each later call steps another, so
            // the apple is switched off first and then put back at its place. The row runs at x =
            // -60, 60, 180, 300 and 420.
            apple.Enabled = false;
            apple.Transform.Position = new Vec3(-60 + (i * 120), 260, 0);
        }
        PlaneTable.Obstacle(f, 0, new Vec2(-40, 60));
        PlaneTable.Obstacle(f, 1, new Vec2(180, -40));
        PlaneTable.Obstacle(f, 2, new Vec2(470, -120));
        PlaneTemplates.Sets[1].Instantiate(new Vec3(-120, -200, 0), 0);
        var penguin = SceneObject.Find(PlaneScene.PenguinName)!;
        penguin.GetComponent<PenguinLook>()!.Taken(special: true);
        // The streaks of a boost, shown with the world standing.
        var rules = (vq_AirplaneGameRules)vq_basicGameRules.inst!;
        rules.ApplyBoost();
        rules.Stop();
        f.Step(12);
        GameKit.Picture(f, "plane", "kinds");
        penguin.GetComponent<PenguinLook>()!.Bumped();
        f.Step(10);
        GameKit.Picture(f, "plane", "bump");
    });

    /// <summary>Frames the plane may take to sink to its lowest flight at cruising speed, and frames the trail is watched.</summary>
    private const int LowFlightFrameLimit = 60 * 6, WatchedFrames = 90;

    [Fact]
    public void OnALowFlightThePuffsPassBehindPelloWhoStandsWholeOnTheScreen() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PlaneSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        var penguin = PlaneSession.Penguin;
        // The altitude alone can be at its lowest from the start of play, before the plane has got
        // going, so the wait also asks for more than half the cruising speed.
        f.StepUntil(() => penguin.Altitude <= penguin.minAltitude && rules.CurrentSpeed > rules.CruisingSpeed / 2, LowFlightFrameLimit);
        GameKit.Settle(f);
        var pello = PelloNewAnimator.Instance!.animator!.GetComponent<CutoutRig>()!;
        var puffs = SceneObject.Find(PlaneScene.PenguinName)!.GetComponentInChildren<ParticleSystem>()!;
        var camera = Camera.Main!;
        var crossing = 0;
        for (var frame = 0; frame < WatchedFrames; frame++)
        {
            f.Step();
            var body = pello.Bounds;
            // Pello's bounds are in the world and the draw items on the screen, so her two corners
            // go through the camera before the overlap is tested.
            var onScreen = Rect.FromMinMax(camera.WorldToScreen(body.Min), camera.WorldToScreen(body.Max));
            foreach (var item in f.Runtime.Draw.List.Items)
            {
                if (IsOf(item, puffs) && onScreen.Overlaps(Quad(item)))
                {
                    // Counted so that the test cannot pass merely because no puff ever came near
                    // her; the check after the loop needs at least one.
                    crossing++;
                    Assert.True(Beneath(item.Key, pello), $"A puff at {Quad(item)} is drawn over Pello at {onScreen}.");
                }
            }
            Assert.True(Inside(camera.ViewRect, body), $"Pello at {body} is not whole in the view {camera.ViewRect}.");
        }
        Assert.True(crossing > 0, "No puff passed Pello: the low flight did not show her against the trail.");
        GameKit.Picture(f, "plane", "low-flight");
    });

    /// <summary>
    /// An item is matched by its sorting layer and order alone, so anything sharing both with the
    /// trail counts as a puff.
    /// </summary>
    private static bool IsOf(in DrawItem item, Renderer renderer) =>
        item.Key.Layer == SortingLayers.IndexOf(renderer.SortingLayer) && item.Key.Order == renderer.Order;

    /// <summary>
    /// The layer decides first and the order only within the same layer. An equal order does not
    /// count as beneath.
    /// </summary>
    private static bool Beneath(SortKey key, Renderer renderer)
    {
        var layer = SortingLayers.IndexOf(renderer.SortingLayer);
        return key.Layer < layer || (key.Layer == layer && key.Order < renderer.Order);
    }

    /// <summary>
    /// Grows an empty rectangle at the first corner to take in the other three, so a turned quad
    /// gives the upright box around it.
    /// </summary>
    private static Rect Quad(in DrawItem item) => Rect.FromMinMax(item.P0, item.P0).Encapsulate(item.P1).Encapsulate(item.P2).Encapsulate(item.P3);

    private static bool Inside(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);
}

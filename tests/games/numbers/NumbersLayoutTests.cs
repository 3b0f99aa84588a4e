/*
 * Starts a nine-dish counting, reads Pello's bounds once, then steps the game by hand and holds
 * those bounds against the view, the dishes and the flying berries. The launch places are
 * collected first, and each new berry is matched to one of them, so the run also proves that all
 * places have thrown. Touches does the circle-against-box check for each living berry in each
 * frame.
 */
using System.Linq;
using Pello.Engine;
using Project;
using Xunit;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>Where Pello stands in the counting: on the screen, clear of the shelf's dishes and of every berry's flight.</summary>
public sealed class NumbersLayoutTests
{
    /// <summary>Half a berry's drawn size: it flies 140 file units across.</summary>
    private static readonly double BerryRadius = NumbersArt.Units(70);

    /// <summary>Long enough for every launch place to throw several times.</summary>
    private const int ThrowFrames = 40 * NumbersTable.Second;

    [Fact]
    public void BerriesThrownFromEveryPlaceFlyClearOfPelloWhoStandsOnTheScreenBesideTheDishes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = NumbersTable.Start(f);
        // Nine is the longest row of dishes.
        table.Play(9);
        var counting = NumbersTable.Round.Counting!;
        table.StepUntil(() => counting._spawner!.Fruits.Count > 0, "the first throw");
        // Pending art is completed and one more frame stepped before the bounds are read, because
        // this single reading serves for the whole run.
        ArtSystem.Of().CompletePending();
        f.Step();
        var pello = PelloNewAnimator.Instance!.animator!.Object.GetComponentInChildren<CutoutRig>()!.Bounds;

        var view = Camera.Main!.OrthographicBounds();
        Assert.True(view.Contains(pello.Min) && view.Contains(pello.Max), $"Pello, from {pello.Min} to {pello.Max}, is not all within the view");
        var dishes = counting._content!.GetComponentsInChildren<Renderer>();
        Assert.Equal(9, dishes.Count);
        Assert.DoesNotContain(dishes, d => d.Bounds.Overlaps(pello));

        var launchPlaces = counting._spawner!.SpawnPlaces.Select(static p => p.PlacePosition).ToList();
        var thrownFrom = new bool[launchPlaces.Count];
        var seen = 0;
        for (var frame = 0; frame < ThrowFrames; frame++)
        {
            f.Step();
            var fruits = counting._spawner.Fruits;
            // The index carries over between frames, so a berry is matched once, when first listed
            // and still near its launch place.
            for (; seen < fruits.Count; seen++)
            {
                // A berry near no launch place gives index -1, which throws and so fails the test
                // too.
                thrownFrom[launchPlaces.FindIndex(p => (p - fruits[seen].Transform.Position.XY).Length < BerryRadius)] = true;
            }
            foreach (var berry in fruits)
            {
                if (berry.IsAlive() && Touches(pello, berry.Transform.Position.XY, BerryRadius))
                {
                    Assert.Fail($"a berry at {berry.Transform.Position.XY} crosses Pello, from {pello.Min} to {pello.Max}");
                }
            }
        }
        Assert.All(thrownFrom, Assert.True);
    });

    private static bool Touches(Rect box, Vec2 centre, double radius)
    {
        // Clamping the centre into the box gives the box's nearest point: with x from 2 to 4 and a
        // centre at x 5, level with the box, that is 4, a distance of 1.
        var nearest = new Vec2(Mathx.Clamp(centre.X, box.XMin, box.XMax), Mathx.Clamp(centre.Y, box.YMin, box.YMax));
        return (centre - nearest).Length < radius;
    }
}

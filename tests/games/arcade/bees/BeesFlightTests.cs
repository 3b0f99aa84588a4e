using System.Collections.Generic;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>Where the bees fly: whole on the play field once in, and never two paths on top of each other for long.</summary>
public sealed class BeesFlightTests
{
    /// <summary>The share of its way a bee may take to come in whole from off the screen.</summary>
    private const float EntryShare = 0.08f;

    /// <summary>The HUD's buttons and pills reach this far down from the top of the screen.</summary>
    private const double HudStrip = 110;

    /// <summary>A bee's body is about this wide: nearer than this, two bees cover each other.</summary>
    private const double BeeWidth = 110;

    /// <summary>Bees that leave at once may meet on the way, yet two paths run together for at most this share of it.</summary>
    private const double MostTogether = 0.2;

    /// <summary>Where the paths may run together: at the end they all come down to the barrel.</summary>
    private const double ApproachFrom = 0.75;

    private const int FlightFrames = 60 * 25, SampleEvery = 10, Steps = 200;

    [Fact]
    public void PastTheirEntryBeesFlyWholeOnThePlayFieldBelowTheHud() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        BeesSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        var camera = Camera.Main!;
        var field = camera.ViewRect;
        field = field with { Height = field.Height - HudStrip };
        var outside = new List<string>();
        var seen = 0;
        for (var frame = 0; frame < FlightFrames; frame += SampleEvery)
        {
            f.Step(SampleEvery - 1);
            GameKit.Settle(f);
            foreach (var bee in vq_beeTapper.Live)
            {
                if (bee.walker is not { progress: > EntryShare } walker || bee.beeLanded || bee.GetComponentInChildren<CutoutRig>() is not { } rig)
                {
                    continue;
                }
                seen++;
                var body = rig.Bounds;
                if (!field.Contains(body.Min) || !field.Contains(body.Max))
                {
                    outside.Add($"{walker.spline?.Name} at {walker.progress:F2}: {body}");
                }
            }
        }
        Assert.True(seen > 100, $"Only {seen} bees were seen in flight.");
        Assert.True(outside.Count == 0, $"{outside.Count} of {seen} bees were not whole on the play field {field}: {string.Join("; ", outside.GetRange(0, System.Math.Min(5, outside.Count)))}");
    });

    [Fact]
    public void NoTwoPathsCarryBeesThatLeaveTogetherOnTopOfEachOther() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        BeesSession.Load(f, DifficultyMode.Normal);
        var paths = vq_Splines.inst!.splines;
        Assert.True(paths.Count >= 6, $"Only {paths.Count} paths.");
        for (var a = 0; a < paths.Count; a++)
        {
            for (var b = a + 1; b < paths.Count; b++)
            {
                var together = 0;
                for (var i = 0; i < Steps; i++)
                {
                    var t = EntryShare + ((ApproachFrom - EntryShare) * i / Steps);
                    together += (paths[a].GetPoint(t) - paths[b].GetPoint(t)).XY.Length < BeeWidth ? 1 : 0;
                }
                Assert.True(together <= MostTogether * Steps, $"{paths[a].Object.Name} and {paths[b].Object.Name} run together for {together * 100 / Steps} % of the way.");
            }
        }
    });
}

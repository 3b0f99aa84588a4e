/*
 * Runs particle systems frame by frame and compares particle counts, bounds and draw items with
 * figures worked out from rate, bursts and lifetimes. A frame is 1/60 s, so frames turn into
 * seconds and seconds into expected particles. Long lifetimes keep deaths out of the way where
 * only emission or movement is under test, and a seeded fixture makes the random values repeat.
 */
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class ParticleSystemTests
{
    private static ParticleSystem Sparkle(EngineFixture f, ParticleSystem system)
    {
        var scene = f.LoadScene("S", _ => { });
        scene.Add(new SceneObject("Sparkle") { Components = { system } });
        return system;
    }

    /// <summary>One emitter's particle counts at the given frames.</summary>
    private static List<int> CountsAt(int seed, params int[] frames)
    {
        using var f = new EngineFixture(seed);
        var system = Sparkle(f, new ParticleSystem
        {
            Duration = 1,
            Loop = false,
            RateOverTime = 20,
            Bursts = { new ParticleBurst(0, 5) },
            StartLifetime = new ValueRange(1, 2),
            Shape = ParticleShape.Circle,
            ShapeRadius = 2,
        });
        var counts = new List<int>();
        var frame = 0;
        foreach (var at in frames)
        {
            // Frames count from the start and must rise, since only the difference is stepped.
            f.Step(at - frame);
            frame = at;
            counts.Add(system.ParticleCount);
        }
        // One more entry after the counts: 1 while the system still plays, else 0.
        counts.Add(system.IsPlaying ? 1 : 0);
        return counts;
    }

    [Fact]
    public void ParticleCountsFollowRateBurstsAndLifetimesAndRepeatForTheSameSeed()
    {
        var counts = CountsAt(7, 1, 30, 59, 90, 200);
        // Frame 1 has just the burst of 5. At 0.5 s the rate has added 20 * 0.5 = 10, giving 15,
        // and just before 1 s it has added about 19.
        Assert.Equal(5, counts[0]);
        Assert.Equal(15, counts[1]);
        Assert.InRange(counts[2], 23, 24);
        // After 1.5 s the first particles, living 1 to 2 s, have begun to die and emission has stopped.
        Assert.InRange(counts[3], 1, 24);
        // The last particle is born by 1 s and lives at most 2 s, so all are gone before frame 200
        // at 3.3 s. The entry after it is the playing flag.
        Assert.Equal(0, counts[4]);
        Assert.Equal(0, counts[5]);
        Assert.Equal(counts, CountsAt(7, 1, 30, 59, 90, 200));
    }

    [Fact]
    public void EmissionSwitchesEmitNPauseStopAndLoopingCycles()
    {
        using var f = new EngineFixture();
        var system = Sparkle(f, new ParticleSystem { Duration = 0.5, RateOverTime = 0, Bursts = { new ParticleBurst(0, 3) }, StartLifetime = 10, StartSpeed = 5 });
        // 66 frames are 1.1 s: the 0.5 s cycle has begun at 0, 0.5 and 1 s, and three bursts of 3
        // make 9.
        f.Step(66);
        Assert.Equal(9, system.ParticleCount);

        system.EmissionEnabled = false;
        // Emit still works with emission switched off, while the burst due at 1.5 s is left out: 9
        // + 4 = 13.
        system.Emit(4);
        f.Step(40);
        Assert.Equal(13, system.ParticleCount);
        Assert.False(system.IsEmitting);

        system.Pause();
        var bounds = system.Bounds;
        f.Step(10);
        Assert.Equal(bounds, system.Bounds);
        system.Play();
        f.Step();
        Assert.NotEqual(bounds, system.Bounds);

        // Stop ends emission even with the switch back on, but the 13 living particles stay until
        // they are cleared.
        system.Stop();
        system.EmissionEnabled = true;
        f.Step(40);
        Assert.Equal(13, system.ParticleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void SpeedRunsEmissionLivesAndMotionSlowerOrFaster()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        ParticleSystem Make(double speed) => new() { Speed = speed, Duration = 1, Loop = false, RateOverTime = 30, StartLifetime = 0.5, StartSpeed = 6 };
        var normal = Make(1);
        var slow = Make(0.6);
        scene.Add(new SceneObject("Normal") { Components = { normal } });
        scene.Add(new SceneObject("Slow") { Components = { slow } });

        // Half a second in: the slow one has been emitting for 0.3 s of its own time, and its first particles have gone 60 % as far.
        f.Step(30);
        Assert.Equal((15, 9), (normal.ParticleCount, slow.ParticleCount));
        Assert.Equal(normal.Time * 0.6, slow.Time, 9);
        Assert.True(slow.Bounds.Height < normal.Bounds.Height);

        // At 1.6 s the normal cycle and its particles are over; the slow one emits until 1.67 s.
        f.Step(66);
        Assert.False(normal.IsPlaying);
        Assert.True(slow.IsPlaying);
        // A negative speed is held at 0, so a system cannot run backwards.
        slow.Speed = -1;
        Assert.Equal(0, slow.Speed);
    }

    [Fact]
    public void WorldParticlesStayWhereTheyWereLetGoAndLocalOnesFollowTheEmitter()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        scene.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = 384 } } });
        var dot = new Sprite(new Texture(4, 4, "dot"), pixelsPerUnit: 1);
        ParticleSystem Make(SimulationSpace space) => new()
        {
            Space = space,
            Sprite = dot,
            RateOverTime = 0,
            StartSpeed = 0,
            StartLifetime = 10,
            StartSize = 8,
            SortingLayer = "Effects",
            Order = 3,
        };
        var world = scene.Add(new SceneObject("World") { Components = { Make(SimulationSpace.World) } }).GetComponent<ParticleSystem>()!;
        var local = scene.Add(new SceneObject("Local") { Components = { Make(SimulationSpace.Local) } }).GetComponent<ParticleSystem>()!;
        // Both particles are born at the origin with no speed of their own, so any later shift
        // comes from moving the emitters.
        world.Emit(1);
        local.Emit(1);
        world.Transform.Position = new Vec3(100, 50, 0);
        local.Transform.Position = new Vec3(100, 50, 0);
        f.Step();
        Assert.Equal(Vec2.Zero, world.Bounds.Center);
        Assert.Equal(new Vec2(100, 50), local.Bounds.Center);

        var items = f.Runtime.Draw.List.Items;
        Assert.Equal(2, items.Length);
        Assert.Equal(SortingLayers.IndexOf("Effects"), items[0].Key.Layer);
        Assert.Equal(3, items[0].Key.Order);
        // P0 and P2 are opposite corners, so their mean is the centre. The world origin lands at
        // 683, 384 and one world unit covers one draw unit, so the local particle is offset by
        // just 100 and 50.
        var centre = (items[1].P0 + items[1].P2) / 2;
        Assert.Equal(new Vec2(683 + 100, 384 + 50), centre);
        Assert.Equal(8, items[1].P1.X - items[1].P0.X, 9);
    }
}

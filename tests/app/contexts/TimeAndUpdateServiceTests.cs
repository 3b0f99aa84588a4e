/*
 * Checks the smoothed time, the update service and the bundle list as plain objects, without a
 * scene. UpdateService holds subscriptions and removals back until its next Update, which applies
 * them before ticking. Each Tick writes its name into a shared list, so the list shows who was
 * called and in what order.
 */
using System.Collections.Generic;
using Ombra.Core;
using Ombra.Core.Services;
using Xunit;

namespace Project.Tests.Contexts;

/// <summary>
/// These tests do not use Isolated.Run; xUnit does not run tests of one collection in parallel with
/// each other.
/// </summary>
[Collection(SharedStatics.Name)]
public sealed class TimeAndUpdateServiceTests
{
    private const double Default = SmoothTimeService.TimeSmoother.DEFAULT_DELTA_TIME;

    [Fact]
    public void TheSmoothedTimeIgnoresTheTwoExtremesAtEachEnd()
    {
        var smoother = new SmoothTimeService.TimeSmoother();
        smoother.Reset();
        // A single long frame counts as an extreme and is dropped, so the default remains.
        smoother.Update(0.5f);
        Assert.Equal(Default, smoother.DeltaTime, 12);

        var steady = new SmoothTimeService.TimeSmoother();
        steady.Reset();
        for (var i = 0; i < 12; i++)
        {
            steady.Update(0.04f);
            // Through the first twelve updates the starting value still has some weight; the
            // thirteenth is the first to give 0.04.
            Assert.NotEqual(0.04, steady.DeltaTime, 6);
        }
        steady.Update(0.04f);
        Assert.Equal(0.04, steady.DeltaTime, 6);

        var stalled = new SmoothTimeService.TimeSmoother();
        stalled.Reset();
        stalled.Update(0);
        stalled.Update(0);
        Assert.Equal(Default, stalled.DeltaTime, 12);
        // Two zeros are dropped as the two lowest values. The third one counts and pulls the
        // result below the default.
        stalled.Update(0);
        Assert.True(stalled.DeltaTime < Default);
    }

    [Fact]
    public void TheServiceKeepsRunningTotalsAcrossAReset()
    {
        var service = new SmoothTimeService();
        service.Update(0.5f, 0.25f);
        service.Reset();
        service.Update(0.5f, 0.25f);
        // Each update yields the default delta, and the totals hold two of them, so Reset did not
        // clear them.
        Assert.Equal(new GameTime(Default, Default, 2 * Default, 2 * Default), service.Time);
    }

    [Fact]
    public void SubscribersAreTickedByPriorityFromTheNextUpdateAndRemovalsComeFirst()
    {
        var ticks = new List<string>();
        var service = new UpdateService();
        var late = new Tick("late", ticks);
        var early = new Tick("early", ticks);
        var twice = new Tick("twice", ticks);
        var never = new Tick("never", ticks);
        service.Subscribe(late, 10);
        service.Subscribe(early, -5);
        service.Subscribe(twice, 3);
        service.Subscribe(twice, 3);
        service.Unsubscribe(never);
        service.Unsubscribe(never);
        Assert.Empty(ticks);

        service.Update();
        // Lower priorities come first: -5, 3, 3, 10. Subscribing twice means being ticked twice.
        Assert.Equal(["early", "twice", "twice", "late"], ticks);

        ticks.Clear();
        // This one removal drops both entries at 3, and then the new entry at 0 is added. In the
        // opposite order the new entry would be lost too.
        service.Unsubscribe(twice);
        service.Subscribe(twice, 0);
        // Subscribing from inside a tick takes effect only at the following update, so never is
        // missing from this round.
        early.OnTick = () => service.Subscribe(never, 100);
        service.Update();
        Assert.Equal(["early", "twice", "late"], ticks);

        ticks.Clear();
        early.OnTick = null;
        service.Update();
        Assert.Equal(["early", "twice", "late", "never"], ticks);
    }

    [Fact]
    public void IncludedBundlesMatchWhateverTheCaseAndSpacing()
    {
        var bundles = new IncludedBundles();
        bundles.SetIncludedBundles([" Games ", "ALPHABET"]);
        Assert.True(bundles.IsBundleIncluded("games"));
        Assert.True(bundles.IsBundleIncluded("  alphabet\t"));
        Assert.False(bundles.IsBundleIncluded("puzzles"));
    }

    private sealed class Tick(string name, List<string> ticks) : IUpdateable
    {
        public System.Action? OnTick { get; set; }

        public void OnUpdate()
        {
            ticks.Add(name);
            OnTick?.Invoke();
        }
    }
}

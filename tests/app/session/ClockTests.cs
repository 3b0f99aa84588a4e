/*
 * Drives MGTime by hand through Update calls and checks its value, remaining time and flags after
 * each step. No scene or frames take part, so the expected numbers are plain arithmetic: the
 * seconds passed in times the scale in force. SetLimit, SetScale and Start return the clock, so a
 * test can build a running clock in one chain.
 */
using System.Collections.Generic;
using Xunit;

namespace Project.Tests.Session;

[Collection(SharedStatics.Name)]
public sealed class ClockTests
{
    [Fact]
    public void BonusTimeClearsTheOverFlagButAClockStoppedAtItsLimitWaitsForStart()
    {
        var clock = MGTime.CreateTime().SetLimit(60).Start();
        clock.Update(58);
        clock.AddLimit(10);
        Assert.Equal((12f, false), (clock.TimerValue, clock.IsOver));

        // The limit is 70 by now, so 58 + 15 = 73 passes it: the value keeps the overshoot while
        // the remaining time is held at 0.
        clock.Update(15);
        Assert.Equal((true, true, 0f, 0f), (clock.Stopped, clock.IsOver, clock.DeltaTime, clock.TimerValue));
        Assert.Equal(73, clock.Value);

        // The limit rises to 80, which clears the over flag at 73, yet the update that follows
        // adds nothing until Start is called.
        clock.AddLimit(10);
        clock.Update(1);
        Assert.Equal((73f, false, true), (clock.Value, clock.IsOver, clock.Stopped));
        clock.Start().Update(1);
        Assert.Equal(74, clock.Value);
    }

    [Fact]
    public void StartAndStopAreToldOnlyWhenTheyChangeSomething()
    {
        var told = new List<string>();
        var clock = new MGTime(false).SetLimit(10);
        clock.OnStart += _ => told.Add("start");
        clock.OnStop += c => told.Add($"stop {c.Value}");
        clock.Stop();
        clock.Start();
        clock.Start();
        clock.Update(2);
        clock.Stop();
        clock.Stop();
        Assert.Equal(["start", "stop 2"], told);
    }

    [Fact]
    public void AResetClockIsStoppedAtZeroAndOverItsNoLimit()
    {
        var clock = new MGTime(false).SetLimit(5).SetScale(2).Start();
        clock.Update(1);
        Assert.Equal((2f, 2f), (clock.Value, clock.DeltaTime));
        clock.Reset();
        Assert.Equal((true, 0f, true, 0f), (clock.Stopped, clock.Value, clock.IsOver, clock.DeltaTime));
        // One second adds 1 here and not 2, so the reset dropped the scale as well.
        clock.SetLimit(3).Start().Update(1);
        Assert.Equal(1, clock.Value);
        clock.ResetLimit();
        Assert.True(clock.IsOver);
    }

    [Fact]
    public void ATemporaryScaleHoldsUntilItsOwnerRunsItDown()
    {
        var clock = new MGTime(false).SetLimit(100).SetScale(0.5f).Start();
        var slow = new TemproraryTimeScaler(1, 3);
        clock.SetTimeScaler(slow);
        clock.Update(1);
        Assert.Equal(3, clock.Value);
        // The scaler's second is used up by its own update, not by the clock's; the clock then
        // falls back to 0.5 and goes from 3 to 3.5.
        slow.Update(1);
        clock.Update(1);
        Assert.Equal(3.5f, clock.Value);
        clock.SetTimeScaler(new TemproraryTimeScaler(5, 4));
        clock.ResetScale();
        clock.Update(1);
        Assert.Equal(4.5f, clock.Value);
    }

    [Fact]
    public void AnInfiniteClockNeverAdvances()
    {
        var clock = new MGTime(true).SetLimit(5).Start();
        clock.Update(100);
        Assert.Equal((0f, false, true), (clock.Value, clock.Stopped, clock.IsInfinite));
    }
}

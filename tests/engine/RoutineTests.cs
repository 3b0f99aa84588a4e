/*
 * Tests the timing and lifetime of work started from a component: routines, delayed calls through
 * Invoke, and calls posted to the runtime. MakeHost puts an empty component into a loaded scene,
 * and the tests start work on it and move time with f.Step. Counters and logs captured by the
 * routines show in which frame something ran. Deactivating or destroying the object ends the work,
 * while disabling the component doesn't.
 */
using System.Collections;
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class RoutineTests
{
    private sealed class Host : Component
    {
    }

    /// <summary>
    /// The host needs a scene and an active object, because a routine can't start on an inactive
    /// one.
    /// </summary>
    private static Host MakeHost(EngineFixture f)
    {
        var scene = f.LoadScene("S", _ => { });
        var host = new Host();
        scene.Add(new SceneObject("H") { Components = { host } });
        return host;
    }

    [Fact]
    public void RunsAtOnceToTheFirstWaitAndNestedRoutinesResumeTheParentInTheSameStep()
    {
        using var f = new EngineFixture();
        var host = MakeHost(f);
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield break;
        }
        IEnumerator Outer()
        {
            log.Add("start");
            yield return Inner();
            log.Add("after inner");
            yield return null;
            log.Add("next frame");
        }
        var handle = host.StartRoutine(Outer());
        // No step has been taken yet. StartRoutine ran Outer to its first wait, ran Inner to its
        // end and resumed Outer, which then stopped at yield return null.
        Assert.Equal(["start", "inner", "after inner"], log);
        Assert.NotNull(handle);
        f.Step();
        Assert.Equal("next frame", log[^1]);
        // Inner finishes within the call itself, so there is no running routine to give a handle
        // for.
        Assert.Null(host.StartRoutine(Inner()));
    }

    [Fact]
    public void GameWaitsStopWithTimeButFrameWaitsDoNot()
    {
        using var f = new EngineFixture();
        var host = MakeHost(f);
        var frames = 0;
        var waited = false;
        IEnumerator Frames()
        {
            while (true)
            {
                frames++;
                yield return null;
            }
        }
        IEnumerator Timed()
        {
            yield return new WaitSeconds(0.1);
            waited = true;
        }
        host.StartRoutine(Frames());
        host.StartRoutine(Timed());
        Time.TimeScale = 0;
        f.Step(30);
        Assert.False(waited);
        // The first run happens at the start and each of the 30 steps adds another, even with the
        // time scale at 0. The 0.1 second wait makes no progress meanwhile.
        Assert.True(frames > 25);
        Time.TimeScale = 1;
        f.Step(8);
        Assert.True(waited);
    }

    [Fact]
    public void RoutinesEndWhenTheirObjectIsDeactivatedButNotWhenTheComponentIsDisabled()
    {
        using var f = new EngineFixture();
        var host = MakeHost(f);
        var count = 0;
        IEnumerator Count()
        {
            while (true)
            {
                count++;
                yield return null;
            }
        }
        host.StartRoutine(Count());
        host.Enabled = false;
        f.Step(2);
        // One count comes from the start and two from the steps, 1 + 2 = 3, so disabling the
        // component stopped nothing.
        Assert.Equal(3, count);
        host.Object.SetActive(false);
        f.Step(2);
        host.Object.SetActive(true);
        f.Step(2);
        // The count stays at 3 after the object is active again: the routine was ended, not
        // paused.
        Assert.Equal(3, count);
    }

    [Fact]
    public void StartingOnAnInactiveObjectIsRefused()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var host = MakeHost(f);
        host.Object.SetActive(false);
        Assert.Null(host.StartRoutine(Empty()));
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void DelayedCallsFireInGameTimeWhileDisabledAndDieWithTheComponent()
    {
        using var f = new EngineFixture();
        var host = MakeHost(f);
        var fired = 0;
        host.Enabled = false;
        host.Invoke(() => fired++, 0);
        host.Invoke(() => fired += 10, 0.5);
        // A second component on the same object, so IsInvoking is shown to answer for one
        // component and not for the object.
        var quiet = host.Object.Add(new Host());
        quiet.Destroy();
        f.Step();
        // The call with zero delay has fired after one step, though the host is disabled. The one
        // due at 0.5 seconds is still waiting, which IsInvoking reports.
        Assert.Equal(1, fired);
        Assert.True(host.IsInvoking());
        Assert.False(quiet.IsInvoking());
        f.Step(40);
        // The second call adds 10 to the 1 already there.
        Assert.Equal(11, fired);
        host.Invoke(() => fired += 100, 0.1);
        host.Object.Destroy();
        f.Step(20);
        // Destroying the object dropped the waiting call, otherwise the total would be 111.
        Assert.Equal(11, fired);
    }

    [Fact]
    public void PostedCallsRunAtTheTopOfTheNextFrame()
    {
        using var f = new EngineFixture();
        var host = MakeHost(f);
        var order = new List<string>();
        f.Runtime.Post(() =>
        {
            order.Add("posted");
            // Posted while posted calls are running, this one waits for the following frame. A
            // call that posts itself again therefore can't keep a frame from ending.
            f.Runtime.Post(() => order.Add("posted later"));
        });
        f.Step();
        Assert.Equal(["posted"], order);
        f.Step();
        Assert.Equal(["posted", "posted later"], order);
    }

    private static IEnumerator Empty()
    {
        yield break;
    }
}

/*
 * Checks the helpers that run callbacks later: the next-frame queue, delayed and repeated calls,
 * and the agents that live on the service container. The tests queue work, confirm that nothing
 * has run yet, and then advance frames with Step to see what fires and in which order. An agent
 * has to exist before queued work can run, and it is created from the main thread, which the last
 * test shows from both sides.
 */
using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class RoutineHostTests
{
    [Fact]
    public void TheQueueRunsNextFrameInOrderAndSurvivesAThrowingCallback() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.LoadScene("S", _ => { });
        var order = new List<string>();
        NextFrameCall.Add(() => order.Add("a"));
        NextFrameCall.Add(() => throw new InvalidOperationException("bad"));
        NextFrameCall.Add(() =>
        {
            order.Add("b");
            // Added while the queue is running, so it waits for the following frame; otherwise a
            // callback that queues itself again could keep one frame from ending.
            NextFrameCall.Add(() => order.Add("later"));
        });
        // A null callback is logged and not queued, and it does not disturb the others.
        NextFrameCall.Add(null);
        Assert.Empty(order);
        f.Step();
        Assert.Equal(["a", "b"], order);
        f.Step();
        Assert.Equal(["a", "b", "later"], order);
        Assert.Contains(f.Logged, e => e.Message.Contains("NextFramecall InvalidOperationException - bad"));
        Assert.Contains(f.Logged, e => e.Message == "NextFrameCall Add empty Action");
    });

    [Fact]
    public void TwoSaveRequestsInAFrameAreOneSaveOnTheNext() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var dir = TempFolder.New();
        // Directs the settings file to a temporary folder; it must come before the save so that
        // the file is looked for in the right place.
        f.Runtime.UseFolders(new AppFolders(dir, dir));
        f.LoadScene("S", _ => { });
        StoredSettings.SetInt("a", 1);
        NextFrameCall.SavePrefs();
        NextFrameCall.SavePrefs();
        Assert.Equal(1, CountQueued());
        var file = System.IO.Path.Combine(dir, "settings.json");
        Assert.False(System.IO.File.Exists(file));
        f.Step();
        Assert.True(System.IO.File.Exists(file));

        // A new delegate finds the queued one because delegates to the same static method compare
        // equal.
        static int CountQueued() => NextFrameCall.Contains(StoredSettings.Save) ? 1 : 0;
    });

    [Fact]
    public void OneAgentPerClassAndTheContainerCannotBeDestroyed() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.LoadScene("S", _ => { });
        CoroutineHandler.CheckAgent();
        CoroutineHandler.CheckAgent();
        Assert.Single(ServiceContainer.container.GetComponents<CoroutineHandler>());
        CoroutineHandler.Destroy(ServiceContainer.container);
        // The step gives a deferred destruction the chance to happen, so that being alive
        // afterwards proves the refusal.
        f.Step();
        Assert.True(ServiceContainer.container.IsAlive());
        Assert.Contains(f.Logged, e => e.Message == "It is impossible to destroy a service container!");
    });

    [Fact]
    public void SceneBoundCallsDieWithTheSceneAndPersistentOnesFire() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        Scene.Register("A", _ => { });
        Scene.Register("B", _ => { });
        Scene.Load("A");
        var fired = new List<string>();
        DelayedCallHandler.DelayedCallScaled(() => fired.Add("scene"), 0.2, undestroyable: false);
        DelayedCallHandler.DelayedCall(() => fired.Add("kept"), 0.2);
        f.Step();
        Scene.Load("B");
        // Thirty steps are about 0.5 s, well past the 0.2 s delay: the missing "scene" was dropped
        // with its scene and is not merely late.
        f.Step(30);
        Assert.Equal(["kept"], fired);
    });

    [Fact]
    public void InvokeBelowAFrameQueuesWithoutAHandleAndARepeatOfZeroThrows() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        f.Step();
        var calls = 0;
        var owner = new object();
        // A delay of zero goes to the next-frame queue, so there is no handle and nothing to
        // cancel. Callers must expect null here.
        Assert.Null(owner.Invoke(() => calls++, 0));
        f.Step();
        Assert.Equal(1, calls);
        Assert.Throws<ArgumentException>(() => owner.InvokeRepeating(() => calls++, 0));
        Assert.Throws<ArgumentNullException>(() => owner.Invoke(null!, 1));
        var handle = owner.InvokeRepeating(() => calls++, 0.1);
        f.Step(40);
        // Forty steps are about 0.67 s, which makes six calls at 0.1 s; the range leaves room for
        // rounding.
        Assert.InRange(calls, 6, 8);
        handle.Kill();
        // Twenty more steps would add about three calls and leave the range, so staying inside it
        // shows that Kill worked.
        f.Step(20);
        Assert.InRange(calls, 6, 8);
    });

    [Fact]
    public void AnotherThreadQueuesSilentlyOnceTheAgentLivesAndWaitsForItBefore() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.LoadScene("S", _ => { });
        var ran = new List<string>();
        OnWorker(() => NextFrameCall.Add(() => ran.Add("early")));
        Assert.Single(f.Logged, e => e.Message.Contains("NextFrameCall InvalidOperationException", StringComparison.Ordinal));
        f.Step();
        // The callback from the worker is kept but cannot run yet: without an agent nothing works
        // through the queue. CheckAgent on the main thread then lets it run, ahead of the later
        // one.
        Assert.Empty(ran);
        NextFrameCall.CheckAgent();
        OnWorker(() => NextFrameCall.Add(() => ran.Add("late")));
        f.Step();
        Assert.Equal(["early", "late"], ran);
        // Still the one error from the early call, so queueing from a thread is silent once the
        // agent exists.
        Assert.Single(f.Logged, e => e.Level >= LogLevel.Error);

        static void OnWorker(Action call)
        {
            var worker = new System.Threading.Thread(() => call());
            worker.Start();
            // Waiting for the thread fixes the order of the queue and keeps the test from reading
            // the log too early.
            worker.Join();
        }
    });
}

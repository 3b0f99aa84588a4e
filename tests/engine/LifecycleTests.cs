/*
 * Pins down the order and timing of component hooks, object destruction, scene loading, routines,
 * copying and the per-frame hook list. Each test builds its own EngineFixture, places objects in a
 * scene, advances frames with Step and compares recorded calls. Probe does most of the recording,
 * while the small components at the end log a shared order, hold references, throw or run a
 * callback. Scene and Time are static, so they are used while a fixture is alive.
 */
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class LifecycleTests
{
    /// <summary>
    /// Writes each hook into Calls as it runs, with Label in front, so a test can compare the whole
    /// sequence and not just whether a hook ran.
    /// </summary>
    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public string Label { get; init; } = "";

        public bool HideOnCreate { get; init; }

        protected override void OnCreated()
        {
            Calls.Add(Label + "created");
            // Deactivates the object from inside its own creation hook, before OnEnabled has run,
            // to test that the rest of the start-up is then dropped.
            if (HideOnCreate)
            {
                Object.SetActive(false);
            }
        }

        protected override void OnEnabled() => Calls.Add(Label + "enabled");

        protected override void OnFirstFrame() => Calls.Add(Label + "first");

        protected override void OnFrame() => Calls.Add(Label + "frame");

        protected override void OnDisabled() => Calls.Add(Label + "disabled");

        protected override void OnDestroyed() => Calls.Add(Label + "destroyed");
    }

    [Fact]
    public void CreatedAndEnabledRunInsideThePlacingCallAndFirstFrameBeforeTheFirstUpdate()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var probe = new Probe();
        var obj = new SceneObject("A") { Components = { probe } };
        // Building an object and giving it components runs no hooks; they start when the object is
        // placed in a scene.
        Assert.Empty(probe.Calls);
        scene.Add(obj);
        Assert.Equal(["created", "enabled"], probe.Calls);
        // OnFirstFrame waits for the first step and comes just before OnFrame in that same frame.
        f.Step();
        Assert.Equal(["created", "enabled", "first", "frame"], probe.Calls);
    }

    [Fact]
    public void InactiveChildrenAreNotCreatedUntilActivatedAndSelfHidingStopsTheTree()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var hidden = new Probe { Label = "h." };
        var child = new SceneObject("Child") { Components = { hidden } };
        // Deactivated before its parent is placed, so placing Root must leave this child without
        // even a created call.
        child.SetActive(false);
        var selfHider = new Probe { Label = "s.", HideOnCreate = true };
        var second = new Probe { Label = "x." };
        scene.Add(new SceneObject("Root") { Children = { child } });
        scene.Add(new SceneObject("Hider") { Components = { selfHider, second } });
        Assert.Empty(hidden.Calls);
        // Hiding inside OnCreated cancels the component's own enabled call and also the created
        // call of the next component on the object, which is why second stays empty.
        Assert.Equal(["s.created"], selfHider.Calls);
        Assert.Empty(second.Calls);
        // Activation makes up for the skipped creation at once: both hooks are recorded without a
        // Step.
        child.SetActive(true);
        Assert.Equal(["h.created", "h.enabled"], hidden.Calls);
    }

    [Fact]
    public void DestroyIsDeferredToTheFrameEndAndNeverActivatedObjectsGetNoHooks()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var probe = new Probe();
        var never = new Probe { Label = "n." };
        var obj = scene.Add(new SceneObject("A") { Components = { probe } });
        var inactive = new SceneObject("B") { Components = { never } };
        inactive.SetActive(false);
        scene.Add(inactive);
        obj.Destroy();
        inactive.Destroy();
        // Destroy only marks the object. It stays alive until the step ends, so code later in the
        // same frame can still use it.
        Assert.True(obj.IsAlive());
        f.Step();
        Assert.False(obj.IsAlive());
        Assert.False(inactive.IsAlive());
        Assert.Contains("destroyed", probe.Calls);
        // An object that was never active got no created call, so it gets no destroyed call
        // either; the two hooks stay paired.
        Assert.Empty(never.Calls);
        SceneObject? none = null;
        // Calling this on a null reference works because IsAlive is an extension method; null
        // counts as not alive.
        Assert.False(none.IsAlive());
    }

    [Fact]
    public void ADelayedDestroyComesAtTheSoonerOfTwoTimesAndOnlyOnce()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var probe = new Probe();
        var obj = scene.Add(new SceneObject("A") { Components = { probe } });
        var gone = scene.Add(new SceneObject("B"));
        obj.Destroy(1.0);
        // A second delayed destroy doesn't replace or add to the first: the earlier time wins,
        // here 0.25 s over 1.0 s.
        obj.Destroy(0.25);
        gone.Destroy(0.1);
        // Destroyed at once while its 0.1 s timer is still pending, so the timer later comes due
        // for an object that is already gone.
        gone.DestroyImmediate();
        var start = Time.GameTime;

        f.StepUntil(() => !obj.IsAlive(), 120);

        // The upper bound leaves two frames of 1/60 s, giving a window of 0.25 to about 0.283 s of
        // game time.
        Assert.InRange(Time.GameTime - start, 0.25, 0.25 + (2.0 / 60));
        Assert.Single(probe.Calls, "destroyed");
        // Seventy frames at 1/60 s are about 1.17 s, which carries the clock past the unused 1.0 s
        // request; a second destroyed call would show here.
        f.Step(70);
        Assert.Single(probe.Calls, "destroyed");
    }

    [Fact]
    public void SceneChangeDestroysOldObjectsWhileTheOldSceneIsActive()
    {
        using var f = new EngineFixture();
        string? seen = null;
        // Reads the active scene's name at the moment of destruction, which tells whether the
        // switch happens before or after the old objects go.
        var watcher = new DestroyWatcher(() => seen = Scene.Active.Name);
        Scene.Register("Old", s => s.Add(new SceneObject("W") { Components = { watcher } }));
        Scene.Register("New", _ => { });
        Scene.Load("Old");
        // The old scene's objects are destroyed within this call, so the result can be checked
        // without a Step.
        Scene.Load("New");
        Assert.Equal("Old", seen);
        Assert.Equal("New", Scene.Active.Name);
    }

    [Fact]
    public void UnknownSceneIsAnErrorNotAnException()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        // Both kinds of load return null for an unregistered name and report it through the log,
        // so callers have to check the result.
        Assert.Null(Scene.Load("Nowhere"));
        Assert.Null(Scene.LoadAsync("Nowhere"));
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("Nowhere"));
    }

    [Fact]
    public void AsyncLoadHoldsUntilActivationIsAllowed()
    {
        using var f = new EngineFixture();
        Scene.Register("A", _ => { });
        Scene.Register("B", _ => { });
        Scene.Load("A");
        var op = Scene.LoadAsync("B")!;
        // Has to be set before the next Step, or the load could finish and switch scenes first.
        op.AllowActivation = false;
        f.Step(10);
        Assert.False(op.IsDone);
        // A held load stays below 0.95 however many frames pass, so waiting for full progress
        // before allowing activation would never end.
        Assert.True(op.Progress < 0.95);
        op.AllowActivation = true;
        f.Step();
        Assert.True(op.IsDone);
        Assert.Equal("B", Scene.Active.Name);
    }

    [Fact]
    public void ARoutineYieldingALoadResumesBeforeTheNewScenesFirstFrame()
    {
        using var f = new EngineFixture();
        var order = new List<string>();
        var probe = new Probe();
        Scene.Register("A", _ => { });
        Scene.Register("B", s => s.Add(new SceneObject("P") { Components = { probe } }));
        Scene.Load("A");
        var host = new Probe();
        Scene.Active.Add(new SceneObject("Host") { Components = { host } });
        // Loading B destroys A's objects. The host has to outlive them, since the routine that
        // waits for the load runs on it.
        host.Object.KeepAcrossScenes();
        System.Collections.IEnumerator Poll()
        {
            var op = Scene.LoadAsync("B")!;
            // Checks IsDone again after every resume, so the order is recorded only once B has
            // really been loaded.
            while (!op.IsDone)
            {
                yield return op;
            }
            // The new scene's probe has logged "first" if its first frame has already run, so its
            // absence proves that the routine resumed earlier.
            order.Add(probe.Calls.Contains("first") ? "late" : "before first frame");
        }
        host.StartRoutine(Poll());
        f.Step(6);
        Assert.Equal(["before first frame"], order);
    }

    [Fact]
    public void AThrowingHookIsLoggedAndEndsOnlyItself()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var scene = f.LoadScene("S", _ => { });
        var after = new Probe();
        // Thrower comes first on the same object, so its exception would cost the next component
        // its frame if it weren't caught for each hook.
        scene.Add(new SceneObject("A") { Components = { new Thrower(), after } });
        f.Step();
        Assert.Contains("frame", after.Calls);
        Assert.Contains(f.Logged, e => e.Level == LogLevel.Exception);
    }

    [Fact]
    public void CopyRemapsInnerReferencesAndClonesLists()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var outside = scene.Add(new SceneObject("Outside"));
        var child = new SceneObject("Child");
        var holder = new Holder { Outside = outside };
        var root = scene.Add(new SceneObject("Root") { Components = { holder }, Children = { child } });
        // Inner and the list item point inside the tree being copied, while Outside points beyond
        // it; the copy has to treat the two differently.
        holder.Inner = child;
        holder.Items.Add(child);
        var copy = SceneObject.Copy(root);
        var copied = copy.GetComponent<Holder>()!;
        Assert.Equal("Root(Clone)", copy.Name);
        // A reference into the copied tree is redirected to the matching new object, while one
        // leading out of it still points to the same object.
        Assert.Same(copy.Children[0], copied.Inner);
        Assert.Same(outside, copied.Outside);
        // The list must be a new one, or adding to the copy's Items would change the original's
        // too. Its elements are remapped like single fields.
        Assert.NotSame(holder.Items, copied.Items);
        Assert.Same(copy.Children[0], copied.Items[0]);
    }

    [Fact]
    public void FrameHooksKeepTheirOrderAsOthersAreRemovedAndComeBack()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var calls = new List<string>();
        var hooks = new Dictionary<string, FrameLog>();
        foreach (var name in new[] { "a", "b", "c", "d", "e", "f" })
        {
            // Creation order sets the initial frame order: a, b, c, d, e, f.
            hooks[name] = scene.Add(new SceneObject(name)).Add(new FrameLog(name, calls));
        }
        // Leaves a, c, e, f after the next step, with gaps in the middle of the list for it to
        // close.
        hooks["b"].Object.Destroy();
        hooks["d"].Object.Destroy();
        f.Step(2);
        // Removed after the list closed its holes: each goes from where it is now, and no other with it.
        hooks["e"].Enabled = false;
        hooks["a"].Object.Destroy();
        f.Step(2);
        hooks["e"].Enabled = true;
        // Drops the earlier frames' names so that the comparison covers exactly one step.
        calls.Clear();
        f.Step();
        // With a gone and e taken out, c and f keep their order; e joins at the end when enabled
        // again and doesn't return to its old place.
        Assert.Equal(["c", "f", "e"], calls);
    }

    private sealed class FrameLog(string name, List<string> calls) : Component
    {
        protected override void OnFrame() => calls.Add(name);
    }

    private sealed class Holder : Component
    {
        public SceneObject? Inner;
        public SceneObject? Outside;
        public List<SceneObject> Items = [];
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new System.InvalidOperationException("boom");
    }

    private sealed class DestroyWatcher(System.Action onDestroyed) : Component
    {
        protected override void OnDestroyed() => onDestroyed();
    }
}

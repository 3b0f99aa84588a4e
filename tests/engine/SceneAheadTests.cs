/*
 * Tests building a scene before it is loaded: the objects exist but stay inactive, unfindable and
 * without hooks until a load of that scene takes them. Scenes registers three scenes, and B holds
 * Recorder components that log their hooks with the frame number. The key test plays the same load
 * twice through Run, once with a build made ahead and once without, and compares both logs. Others
 * cover a held build that is dropped and a builder that throws. Log lines carry Time.FrameCount,
 * so runs must take equal steps to be comparable.
 */
using System.Collections;
using System.Collections.Generic;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class SceneAheadTests
{
    /// <summary>Writes each hook it hears, with the frame, into a log shared by a scene's components.</summary>
    private sealed class Recorder(string label, List<string> log) : Component
    {
        /// <summary>
        /// Deactivates the object from inside its own creation hook, which tests what happens to
        /// the later components and the children while creation is still under way.
        /// </summary>
        public bool HideOnCreate { get; init; }

        /// <summary>On creation, places a new root in the active scene, as a component that spawns its helpers does.</summary>
        public bool Spawns { get; init; }

        private void Note(string hook) => log.Add($"{Time.FrameCount} {label} {hook}");

        protected override void OnCreated()
        {
            // The active scene's name is logged to show that B is already the active scene when
            // its objects are created.
            Note("created in " + Scene.Active.Name);
            if (Spawns)
            {
                // The spawned recorder has Spawns unset, so spawning stops after one object.
                Scene.Active.Add(new SceneObject("Spawned") { Components = { new Recorder(label + ".spawned", log) } });
            }
            if (HideOnCreate)
            {
                Object.SetActive(false);
            }
        }

        protected override void OnEnabled() => Note("enabled");

        protected override void OnFirstFrame()
        {
            Note("first");
            // The routine runs to its first wait at once, so its first entry falls in the same
            // frame as "first".
            StartRoutine(Ticks());
        }

        protected override void OnFrame() => Note("frame");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        private IEnumerator Ticks()
        {
            while (true)
            {
                Note("routine");
                yield return null;
            }
        }
    }

    /// <summary>Registers "A", an empty scene that is loaded, and "B", whose builder counts its builds and logs every hook of its objects.</summary>
    private sealed class Scenes
    {
        public Scenes(EngineFixture f)
        {
            // Only A is loaded here. B and C are just registered, so Builds is still 0 when the
            // constructor returns.
            f.LoadScene("A", static _ => { });
            Scene.Register("B", Build);
            Scene.Register("C", static _ => { });
        }

        public List<string> Log { get; } = [];

        public int Builds { get; private set; }

        public SceneObject? Root { get; private set; }

        public Camera? Camera { get; private set; }

        /// <summary>
        /// Runs once per build and overwrites Camera and Root, so a test that needs the objects of
        /// an earlier build must keep them before the next one. The tree mixes an object that is
        /// off from the start, one that hides itself, a child below it and one that spawns another.
        /// </summary>
        private void Build(Scene scene)
        {
            Builds++;
            Camera = new Camera();
            scene.Add(new SceneObject("Eye") { Components = { Camera, new Recorder("eye", Log) } });
            var off = new SceneObject("Off") { Components = { new Recorder("off", Log) } };
            // Switched off before it joins the tree, so a load must not run its hooks.
            off.SetActive(false);
            Root = scene.Add(new SceneObject("Root")
            {
                Components = { new Recorder("root", Log), new Recorder("spawner", Log) { Spawns = true } },
                Children =
                {
                    new SceneObject("Hider")
                    {
                        Components = { new Recorder("hider", Log) { HideOnCreate = true }, new Recorder("after hider", Log) },
                        Children = { new SceneObject("Under hider") { Components = { new Recorder("under hider", Log) } } },
                    },
                    off,
                    new SceneObject("Leaf") { Components = { new Recorder("leaf", Log) } },
                },
            });
            // Setting a null parent makes this a root without naming the scene. It has to land in
            // the scene being built, not in the active one.
            new SceneObject("Second") { Components = { new Recorder("second", Log) } }.SetParent(null);
        }
    }

    [Fact]
    public void ASceneBuiltAheadIsHeldUnseenWithNoHookUntilItsLoadPlacesTheSameObjects()
    {
        using var f = new EngineFixture();
        var scenes = new Scenes(f);
        f.Step();
        var active = Scene.Active;

        Assert.True(Scene.BuildAhead("B"));
        // Refused because B is already held, and A is refused because it is the loaded scene.
        Assert.False(Scene.BuildAhead("B"));
        Assert.False(Scene.BuildAhead("A"));
        f.Step(5);

        var root = scenes.Root!;
        Assert.Equal(1, scenes.Builds);
        Assert.True(Scene.IsBuiltAhead("B"));
        // Five frames have passed and the builder has run, yet no hook was heard.
        Assert.Empty(scenes.Log);
        Assert.Same(active, Scene.Active);
        Assert.Equal("A", Assert.Single(Scene.LoadedScenes).Name);
        Assert.Equal("B", root.Scene!.Name);
        // Eye, Root and Second. The object that the spawner adds is missing, because its creation
        // hook hasn't run.
        Assert.Equal(3, root.Scene.Roots.Count);
        Assert.False(root.ActiveInHierarchy);
        Assert.Null(SceneObject.Find("Root"));
        Assert.DoesNotContain(scenes.Camera!, Camera.All);
        // The tree can still be searched from a reference to its root, even though a search by
        // name doesn't find it.
        Assert.NotNull(root.GetComponentInChildren<Recorder>());

        var op = Scene.LoadAsync("B")!;
        f.StepUntil(() => op.IsDone, "the load", 10);
        // Still one build: the load placed the held objects instead of running the builder again.
        Assert.Equal(1, scenes.Builds);
        Assert.False(Scene.IsBuiltAhead("B"));
        Assert.Same(root.Scene, Scene.Active);
        Assert.True(root.ActiveInHierarchy);
        Assert.Same(root, SceneObject.Find("Root"));
        Assert.Contains(scenes.Camera!, Camera.All);
        Assert.Contains(scenes.Log, static l => l.EndsWith("root created in B"));
    }

    public enum Load
    {
        AtOnce,
        OverFrames,
        OverFramesAdditive,
    }

    [Theory]
    [InlineData(Load.AtOnce)]
    [InlineData(Load.OverFrames)]
    [InlineData(Load.OverFramesAdditive)]
    public void ALoadThatTakesAHeldBuildRunsTheHooksAndTheLoadsFramesOfABuildAtTheLoad(Load load)
    {
        var fresh = Run(load, ahead: false);
        var taken = Run(load, ahead: true);
        // These three checks keep the comparison below from passing on logs that lack the
        // interesting cases. Spawning and hiding must have happened, and neither the child of the
        // hider nor the object that was off may have logged a hook.
        Assert.Contains(fresh.Hooks, static l => l.Contains("spawner.spawned first"));
        Assert.Contains(fresh.Hooks, static l => l.Contains("hider created"));
        Assert.DoesNotContain(fresh.Hooks, static l => l.Contains("under hider") || l.Contains("off "));
        Assert.Equal(fresh.Hooks, taken.Hooks);
        Assert.Equal(fresh.Loading, taken.Loading);
    }

    [Fact]
    public void AHeldBuildNotAskedForGoesWithTheNextReplacingLoadOrTheEndWithNoHookEverRun()
    {
        using var f = new EngineFixture();
        var scenes = new Scenes(f);
        Assert.True(Scene.BuildAhead("B"));
        var held = scenes.Root!;
        var additive = Scene.LoadAsync("C", additive: true)!;
        f.StepUntil(() => additive.IsDone, "the additive load", 10);
        // An additive load keeps the current scenes and leaves the held build alone too; the
        // replacing load below drops it.
        Assert.True(Scene.IsBuiltAhead("B"));

        Scene.Load("C");
        Assert.False(Scene.IsBuiltAhead("B"));
        Assert.True(held.IsDestroyed);
        // The destroyed root still refers to its scene, which has been emptied.
        Assert.Empty(held.Scene!.Roots);
        Assert.DoesNotContain(scenes.Camera!, Camera.All);

        Scene.Load("B");
        // The held build is gone, so this load has to run the builder a second time.
        Assert.Equal(2, scenes.Builds);
        Assert.NotSame(held, scenes.Root);
        // The log now has the hooks of the second build. A "destroyed" entry could only come from
        // the dropped build, whose objects were never created as far as hooks go.
        Assert.DoesNotContain(scenes.Log, static l => l.Contains("destroyed"));

        Scene.Load("A");
        // Loading A has just replaced a B that was live, so its hooks are cleared before checking
        // that quitting with a held build logs none.
        scenes.Log.Clear();
        Assert.True(Scene.BuildAhead("B"));
        held = scenes.Root!;
        f.Runtime.Quit();
        Assert.True(held.IsDestroyed);
        Assert.False(Scene.IsBuiltAhead("B"));
        Assert.Empty(scenes.Log);
    }

    [Fact]
    public void ABuilderThatThrowsAheadIsLoggedAtTheLoadAfterTheRootsItPlaced()
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var log = new List<string>();
        f.LoadScene("A", static _ => { });
        Scene.Register("B", s =>
        {
            s.Add(new SceneObject("Placed") { Components = { new Recorder("placed", log) } });
            throw new System.InvalidOperationException("half built");
        });
        Scene.BuildAhead("B");
        // The exception is kept back while the scene is only held, and is logged when a load asks
        // for it.
        Assert.DoesNotContain(f.Logged, static e => e.Level == LogLevel.Exception);
        Scene.Load("B");
        Assert.Contains(f.Logged, static e => e.Level == LogLevel.Exception && e.Message.Contains("half built"));
        // The root placed before the throw is still used and gets its hooks. No step was taken, so
        // both entries carry frame 0.
        Assert.Equal(["0 placed created in B", "0 placed enabled"], log);
    }

    /// <summary>Loads "B" as <paramref name="load"/> says, built ahead or not, and gives its hooks and the load's frames, progress and end.</summary>
    private static (List<string> Hooks, List<string> Loading) Run(Load load, bool ahead)
    {
        using var f = new EngineFixture();
        var scenes = new Scenes(f);
        // Two steps before the possible build and three after it happen in both variants, so the
        // load starts at the same frame number and the logs can be compared line by line.
        f.Step(2);
        if (ahead)
        {
            Scene.BuildAhead("B");
        }
        f.Step(3);
        var loading = new List<string>();
        if (load == Load.AtOnce)
        {
            Scene.Load("B");
            loading.Add($"{Time.FrameCount} loaded");
        }
        else
        {
            var op = Scene.LoadAsync("B", additive: load == Load.OverFramesAdditive)!;
            for (var i = 0; !op.IsDone; i++)
            {
                // Activation is held back for the passes with i at 0, 1 and 2 and allowed from i =
                // 3. The log thus covers frames spent waiting as well as the end of the load.
                op.AllowActivation = i >= 3;
                f.Step();
                loading.Add($"{Time.FrameCount} {op.Progress} {op.IsDone} {Scene.Active.Name}");
            }
        }
        // Three more frames let the first-frame, frame and routine hooks into the log.
        f.Step(3);
        // Holds for both variants: a build made ahead must be used by the load and not repeated.
        Assert.Equal(1, scenes.Builds);
        return (scenes.Log, loading);
    }
}

using System;
using System.Collections.Concurrent;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// One running app: its scenes, clocks, routines and systems, stepped one frame at a time by a host (the desktop
/// window, or a test). A frame runs: queued calls (the runtime's, then the systems' own); a finished scene load; input; first-frame hooks; physics steps;
/// per-frame hooks; routines, delayed calls, tweens and animation; late hooks; the immediate-style interface; drawing; end of frame; destruction.
/// </summary>
public sealed class Runtime
{
    /// <summary>Most physics steps one frame may take, so a slow frame cannot snowball.</summary>
    private const int MaxPhysicsStepsPerFrame = 8;

    private static Runtime? _current;

    private readonly ConcurrentQueue<Action> _nextFrame = new();
    private readonly List<IRuntimeSystem> _systems = [];
    private readonly List<Action> _appLoadHooks = [];
    private bool _started;

    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public Runtime(Device device)
    {
        Device = device;
        _current = this;
        Draw = new DrawSystem();
        AddSystem(Draw);
        AddSystem(new SettledReclaim(this));
        AfterAppEvent += Settings.Save;
    }

    /// <summary>Opens the app's folders and its stored settings; without this, settings live in memory only.</summary>
    public void UseFolders(AppFolders folders)
    {
        Folders = folders;
        Settings.Open(System.IO.Path.Combine(folders.Persistent, "settings.json"));
    }

    public AppFolders? Folders { get; private set; }

    internal SettingsStore Settings { get; } = new();

    /// <summary>What the engine keeps for this runtime: change counters, layer names, the text rescale budget.</summary>
    internal EngineState State { get; } = new();

    /// <summary>The state of the runtime of this app; the detached one before any runtime is made.</summary>
    internal static EngineState CurrentState => _current?.State ?? EngineState.Detached;

    /// <summary>The frame's drawing, which the host presents.</summary>
    public DrawSystem Draw { get; }

    /// <summary>The runtime of this app.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime has been made.");

    public static bool Exists => _current is not null;

    /// <summary>The frame being run, 0 before the first; safe to read from any thread.</summary>
    public static int CurrentFrame => _current?.Clock.FrameCount ?? 0;

    public Device Device { get; }

    internal Clock Clock { get; } = new();

    internal InputState InputState { get; } = new();

    internal SceneSystem SceneSystem { get; } = new();

    internal Lifecycle LifecycleSystem { get; } = new();

    internal RoutineRunner RoutineSystem { get; } = new();

    internal InvokeQueue InvokeSystem { get; } = new();

    internal Destroyer DestroySystem { get; } = new();

    internal int PhysicsSteps { get; private set; }

    internal double PixelScale { get; set; } = 1;

    internal static SceneSystem Scenes => Current.SceneSystem;

    internal static Lifecycle Lifecycle => Current.LifecycleSystem;

    internal static RoutineRunner Routines => Current.RoutineSystem;

    internal static InvokeQueue Invokes => Current.InvokeSystem;

    internal static Destroyer Destroyer => Current.DestroySystem;

    internal static int PhysicsStepCount => Current.PhysicsSteps;

    /// <summary>Whether the caller runs on the thread that made this runtime and steps its frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThread;

    /// <summary>True once the app was asked to quit; the host closes after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the window is minimised; nothing needs drawing then.</summary>
    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// Whether frames collect a draw list; on by default. A host that shows no frames, such as a test playing whole
    /// rounds without looking at the screen, turns it off: the rest of every frame runs as before, and
    /// <see cref="Draw"/> keeps the last frame collected.
    /// </summary>
    public bool DrawsFrames { get; set; } = true;

    /// <summary>
    /// Whether a scene change gives the memory of the scenes it leaves back to the system, with a full compacting
    /// collection between the old scene's unload and the new one's build; off by default. The app's window turns it
    /// on: pictures are large arrays, and without compaction the holes they leave keep the heap at its largest.
    /// Tests that change scenes by the thousand leave it off.
    /// </summary>
    public bool ReclaimsMemoryOnSceneChange { get; set; }

    /// <summary>
    /// Raised when memory freed may be given back, when <see cref="ReclaimsMemoryOnSceneChange"/>: at a scene change
    /// and once the new scene has settled, after a full collection that gave the managed heap's free memory back
    /// (the argument is true), and after each later spell of rasters (true when it collected again). The host gives
    /// back native memory then.
    /// </summary>
    public event Action<bool>? MemoryReclaimed;

    /// <summary>Hears the end of each stage of every frame when set; none by default.</summary>
    public IFrameStepWatch? StepWatch { get; set; }

    /// <summary>Raised after the app pause, focus and quit hooks, so stored data can be written once they are done.</summary>
    public event Action? AfterAppEvent;

    internal void RaiseMemoryReclaimed(bool collected)
    {
        if (MemoryReclaimed is { } handlers)
        {
            Guard(handlers, collected, static (h, c) => h(c));
        }
    }

    /// <summary>Adds a part that runs at fixed points of every frame.</summary>
    public void AddSystem(IRuntimeSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, IRuntimeSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>The system of type <typeparamref name="T"/>, added when missing: state that belongs to this runtime, not the process.</summary>
    public T GetOrAddSystem<T>() where T : class, IRuntimeSystem, new()
    {
        if (GetSystem<T>() is { } existing)
        {
            return existing;
        }
        var system = new T();
        AddSystem(system);
        return system;
    }

    /// <summary>Adds a hook that runs once, after the first scene's objects exist and before the first frame ends. A throwing hook is logged and the others still run.</summary>
    public void AddAppLoadHook(Action hook) => _appLoadHooks.Add(hook);

    /// <summary>Runs <paramref name="call"/> at the top of the next frame, on the main thread; callable from any thread.</summary>
    public void Post(Action call) => _nextFrame.Enqueue(call);

    /// <summary>Delayed call bound to no object: it survives scene changes. Real time when <paramref name="unscaled"/>.</summary>
    public DelayedCall After(double seconds, Action call, bool unscaled = false) => InvokeSystem.Add(null, call, seconds, -1, scaled: !unscaled);

    /// <summary>Starts a routine bound to no object; it runs until it ends or is stopped.</summary>
    public Routine? StartRoutine(System.Collections.IEnumerator routine) => RoutineSystem.Start(null, routine);

    /// <summary>Loads the build list's first scene and runs the app-load hooks.</summary>
    public void Start()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        var first = SceneSystem.NameAt(0);
        if (first is not null && !SceneSystem.AnyBuiltSceneLoaded)
        {
            SceneSystem.LoadNow(first, additive: false);
        }
        StartTrace.Mark("first scene built");
        foreach (var hook in _appLoadHooks)
        {
            Guard(hook, static h => h());
        }
        StartTrace.Mark("app-load hooks run");
    }

    /// <summary>Runs one frame with the input that arrived since the last one.</summary>
    public void Frame(FrameInput input)
    {
        _current = this;
        Start();
        Clock.Advance(input.ElapsedSeconds);
        DrainNextFrameQueue();
        StepEnded(FrameStep.QueuedCalls);
        RunSystems(FramePhase.FrameStart);
        StepEnded(FrameStep.FrameStart);
        SceneSystem.StepLoads();
        StepEnded(FrameStep.SceneLoads);
        InputState.Apply(input);
        RunSystems(FramePhase.Input);
        StepEnded(FrameStep.Input);
        LifecycleSystem.RunPendingStarts();
        RunPhysics();
        LifecycleSystem.RunPendingStarts();
        StepEnded(FrameStep.Physics);
        LifecycleSystem.Frame.ForEach(static c => c.RunFrame());
        StepEnded(FrameStep.FrameHooks);
        RoutineSystem.RunFrame();
        InvokeSystem.Run();
        StepEnded(FrameStep.Routines);
        RunSystems(FramePhase.Animate);
        StepEnded(FrameStep.Animate);
        LifecycleSystem.LateFrame.ForEach(static c => c.RunLateFrame());
        StepEnded(FrameStep.LateHooks);
        RunSystems(FramePhase.Gui);
        StepEnded(FrameStep.Gui);
        RunSystems(FramePhase.Draw);
        StepEnded(FrameStep.Draw);
        RoutineSystem.RunEndOfFrame();
        RunSystems(FramePhase.EndOfFrame);
        StepEnded(FrameStep.EndOfFrame);
        DestroySystem.Flush();
        StepEnded(FrameStep.Destruction);
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        LifecycleSystem.AppEvents.ForEach(paused ? static c => c.RunAppPause(true) : static c => c.RunAppPause(false));
        AfterAppEvent?.Invoke();
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
        {
            return;
        }
        HasFocus = focused;
        LifecycleSystem.AppEvents.ForEach(focused ? static c => c.RunAppFocus(true) : static c => c.RunAppFocus(false));
        AfterAppEvent?.Invoke();
    }

    /// <summary>Asks the app to end: quit hooks run now, then stored data is written and the host closes.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }
        QuitRequested = true;
        LifecycleSystem.AppEvents.ForEach(static c => c.RunAppQuit());
        SceneSystem.DropHeld();
        AfterAppEvent?.Invoke();
    }

    /// <summary>Calls <paramref name="call"/> on <paramref name="target"/>; an exception is logged and ends only that call.</summary>
    public static void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>
    /// As <see cref="Guard{T}(T, Action{T})"/>, passing <paramref name="arg"/> along: no tuple carries the two, so
    /// a call with an argument of the engine's own struct types runs code compiled ahead of time.
    /// </summary>
    public static void Guard<T, TArg>(T target, TArg arg, Action<T, TArg> call)
    {
        try
        {
            call(target, arg);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>As <see cref="Guard{T}(T, Action{T})"/>, with a result that is <paramref name="fallback"/> after an exception.</summary>
    public static TResult Guard<T, TResult>(T target, Func<T, TResult> call, TResult fallback)
    {
        try
        {
            return call(target);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return fallback;
        }
    }

    private void StepEnded(FrameStep step) => StepWatch?.StepEnded(step);

    private void DrainNextFrameQueue()
    {
        // Only what was queued before this frame runs now; calls queued by these run next frame.
        var count = _nextFrame.Count;
        for (var i = 0; i < count && _nextFrame.TryDequeue(out var call); i++)
        {
            Guard(call, static c => c());
        }
    }

    private void RunPhysics()
    {
        var steps = 0;
        while (Clock.PhysicsAccumulator >= Time.FixedDeltaTime - 1e-9 && steps < MaxPhysicsStepsPerFrame)
        {
            Clock.PhysicsAccumulator -= Time.FixedDeltaTime;
            steps++;
            Clock.InPhysicsStep = true;
            LifecycleSystem.PhysicsStep.ForEach(static c => c.RunPhysicsStep());
            RunSystems(FramePhase.PhysicsStep);
            PhysicsSteps++;
            RoutineSystem.RunAfterPhysicsStep();
            Clock.InPhysicsStep = false;
        }
        if (steps == MaxPhysicsStepsPerFrame)
        {
            Clock.PhysicsAccumulator = 0;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            try
            {
                _systems[i].Run(phase);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}

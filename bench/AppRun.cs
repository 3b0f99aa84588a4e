using System;
using System.Collections;
using System.Linq;
using Pello.Desktop.Host;
using Pello.Engine;
using Project;
using Tolvo;

namespace Pello.Bench;

/// <summary>
/// Rides along the real app's window and plays one measured run: the menu, one catalogue game, or a run of scene
/// changes. The run is a routine on the app's own loop; it reports its figures and then asks the app to quit.
/// </summary>
internal sealed class AppRun : IFrameDriver
{
    /// <summary>Seconds the menu is left to glide its tiles in and land its drawings before it is measured.</summary>
    private const double MenuSettleSeconds = 8;

    /// <summary>Seconds a game is played before it is measured: its tutorial, countdown and first drawings pass.</summary>
    private const double PlayWarmUpSeconds = 6;

    /// <summary>Seconds the menu's load is measured at rest.</summary>
    private const double RestLoadSeconds = 10;

    /// <summary>Update steps a sample may take, for each frame it measures, before it ends short: a scene that changes nothing presents nothing.</summary>
    private const int StepsPerSampledFrame = 4;

    /// <summary>Seconds the app rests after a change before its memory is read.</summary>
    private const double RestSeconds = 1;

    private const double Mebibyte = 1024.0 * 1024.0;

    private readonly Func<AppRun, IEnumerator> _script;
    private readonly FrameMeter _meter;
    private readonly AllocationSampler? _allocations;
    private readonly AllocationStages? _stages;
    private readonly SlowFrames? _slow;
    private readonly FirstCalls? _firstCalls;
    private readonly CompiledCode? _compiled;
    private readonly ProcessLoad _load = new();
    private readonly int _frames;
    private int _steps;
    private SceneWatch? _watch;
    private PointerStream? _stream;
    private bool _started;
    private LoadFigures? _lastLoad;

    private AppRun(Func<AppRun, IEnumerator> script, int frames, bool allocations = false, bool slow = false, bool memoryMap = false)
    {
        _script = script;
        _frames = frames;
        _compiled = memoryMap ? new CompiledCode() : null;
        _slow = slow ? new SlowFrames(frames) : null;
        _firstCalls = slow ? new FirstCalls() : null;
        _meter = new FrameMeter(new FrameSamples(frames), _slow);
        _allocations = allocations ? new AllocationSampler() : null;
        _stages = allocations ? new AllocationStages(frames) : null;
    }

    /// <summary>Measures the menu, played with drags along its tiles.</summary>
    public static AppRun Menu(BenchOptions options) => new(static run => run.PlayMenu(), options.Frames, options.Allocations, options.SlowFrames, options.MemoryMap);

    /// <summary>Launches the catalogue game <paramref name="id"/> from the menu and measures it in play.</summary>
    public static AppRun Game(string id, BenchOptions options) => new(run => run.PlayGame(id), options.Frames, options.Allocations, options.SlowFrames, options.MemoryMap);

    /// <summary>Waits for the menu to be up and uncovered, then quits: a launch and nothing else.</summary>
    public static AppRun Launch() => new(static run => run.LaunchOnly(), 1);

    /// <summary>Goes from the menu to each game and back until <paramref name="changes"/> scene changes have run after a first round.</summary>
    public static AppRun Changes(int changes) => new(run => run.ChangeScenes(changes), 1);

    public void UpdateStarted()
    {
        _meter.UpdateStarted();
        _stages?.UpdateStarted();
    }

    public void BeforeEngine(FrameInput input)
    {
        if (!_started)
        {
            _started = true;
            _watch = new SceneWatch();
            // The slow frames' account times the stages; without it, the allocation account counts their bytes.
            Runtime.Current.StepWatch = _slow ?? (IFrameStepWatch?)_stages;
            Runtime.Current.StartRoutine(_script(this));
        }
        _stream?.Feed(input);
        _slow?.EngineStarted();
        _stages?.EngineStarted();
    }

    public void UpdateEnded()
    {
        _meter.UpdateEnded();
        _stages?.UpdateEnded();
        _watch?.UpdateEnded();
        _steps++;
    }

    public void Presented()
    {
        _meter.Presented();
        _stages?.Presented();
        _load.Count();
    }

    public void NothingDrawn() => _meter.NothingDrawn();

    private IEnumerator PlayMenu()
    {
        yield return Wait.Until(SceneWatch.MenuIsUp);
        ChildReport.MenuUp();
        ChildReport.Catalogue([.. App.GameManager!.GetAllGames().Select(static g => g.id)]);
        yield return Wait.Seconds(MenuSettleSeconds);
        var resident = Resident();
        var dirty = ProcessLoad.PrivateDirtyMegabytes();
        _load.Start();
        yield return Wait.RealSeconds(RestLoadSeconds);
        var rest = _load.Figures();
        _stream = PointerStream.Menu();
        yield return Sample(Scenes.SelectGame.ToString());
        ChildReport.Memory("in the menu");
        WriteMap("in the menu");
        Finish(new RunFigures { Scene = "menu", Frames = _meter.Samples.Figures(), Load = _lastLoad, RestLoad = rest, MenuMegabytes = resident, MenuPrivateDirtyMegabytes = dirty, Note = LeftNote(Scenes.SelectGame.ToString()) });
    }

    private IEnumerator LaunchOnly()
    {
        yield return Wait.Until(SceneWatch.MenuIsUp);
        ChildReport.MenuUp();
        Runtime.Current.Quit();
    }

    private IEnumerator PlayGame(string id)
    {
        yield return Wait.Until(SceneWatch.MenuIsUp);
        ChildReport.MenuUp();
        yield return Wait.Until(static () => ArtSystem.Of().Pending == 0);
        yield return Wait.Seconds(RestSeconds);
        var menu = Resident();
        var scene = SceneLoader.NameOf(App.GameManager!.GetGame(id)!.scene);
        _watch!.Reset();
        GameLaunch.AfterMenu(id);
        yield return Wait.Until(() => SceneWatch.Settled(scene));
        var load = _watch.LastLoadSeconds;
        _stream = PointerStream.Game();
        yield return Wait.Seconds(PlayWarmUpSeconds);
        yield return Sample(scene);
        var resident = Resident();
        ChildReport.Memory("in the game");
        WriteMap("in the game");
        Finish(new RunFigures { Scene = id, Frames = _meter.Samples.Figures(), Load = _lastLoad, LoadSeconds = load, MenuMegabytes = menu, SceneMegabytes = resident, Note = LeftNote(scene) });
    }

    private IEnumerator ChangeScenes(int changes)
    {
        yield return Wait.Until(SceneWatch.MenuIsUp);
        var games = App.GameManager!.GetAllGames();
        // A first round loads every game once, so what stays cached for good is in the baseline.
        var warm = 2 * games.Length;
        long baseline = 0;
        long managed = 0;
        for (var change = 0; change < warm + changes; change += 2)
        {
            if (change == warm)
            {
                (baseline, managed) = Collected();
                ChildReport.Memory("after the first round");
            }
            var game = games[(change / 2) % games.Length];
            GameLaunch.AfterMenu(game.id);
            var scene = SceneLoader.NameOf(game.scene);
            yield return Wait.Until(() => SceneWatch.Settled(scene));
            SceneLoader.SwitchToScene(Scenes.SelectGame, -1);
            yield return Wait.Until(SceneWatch.MenuIsUp);
        }
        yield return Wait.Seconds(RestSeconds);
        var (resident, heap) = Collected();
        ChildReport.Memory("at the end");
        Finish(new RunFigures
        {
            Scene = "scene changes",
            SceneChanges = changes,
            ResidentGrowthMegabytes = (resident - baseline) / Mebibyte,
            ManagedGrowthMegabytes = (heap - managed) / Mebibyte,
        });
    }

    /// <summary>Records frames until the samples are full or <paramref name="scene"/> is left.</summary>
    private IEnumerator Sample(string scene)
    {
        _meter.Samples.Clear();
        _meter.Recording = true;
        _allocations?.On = true;
        _stages?.On = true;
        _slow?.On = true;
        _firstCalls?.On = true;
        _load.Start();
        var steps = _steps + (StepsPerSampledFrame * _frames);
        yield return Wait.Until(() => _meter.Samples.Full || Scene.Active.Name != scene || _steps > steps);
        _lastLoad = _load.Figures();
        _meter.Recording = false;
        _allocations?.On = false;
        _allocations?.Write(Console.Out);
        _stages?.On = false;
        _stages?.Write(Console.Out);
        _slow?.On = false;
        _slow?.Write(Console.Out);
        _firstCalls?.On = false;
        _firstCalls?.Write(Console.Out);
        _stream = null;
    }

    private void WriteMap(string moment)
    {
        if (_compiled is not null)
        {
            MemoryMap.Write(Console.Out, moment);
            _compiled.Write(Console.Out);
        }
    }

    private static string? LeftNote(string scene) =>
        Scene.Active.Name == scene ? null : $"left for {Scene.Active.Name} before the frames were all measured";

    private static void Finish(RunFigures figures)
    {
        ChildReport.Figures(figures);
        Runtime.Current.Quit();
    }

    private static double Resident() => Environment.WorkingSet / Mebibyte;

    /// <summary>Resident and managed bytes after a full collection, so garbage not yet collected is no growth.</summary>
    private static (long Resident, long Managed) Collected()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (Environment.WorkingSet, GC.GetTotalMemory(forceFullCollection: true));
    }
}

using System;
using System.Collections.Generic;
using Pello.Engine;
using Project.Events;

namespace Project;

/// <summary>
/// The one state machine of a game session. Its state, context, elements and pending request are app-wide and
/// outlive scene changes; the component of the same class, on the scene object "#Gameplay", ticks it once a frame.
/// Games never change the state: they post a request (<see cref="Run"/>, <see cref="Resume"/>, <see cref="Pause"/>,
/// <see cref="Finish"/>), the latest replacing any other, and the tick applies it after the frame's work. A request
/// that no rule takes stays pending. State changes are told on the bus as <see cref="GameEvent"/>s. Element and
/// listener calls are not guarded: one that throws ends that pass and the rest of the frame's tick.
/// </summary>
public sealed class Gameplay : Component
{
    public const string ObjectName = "#Gameplay";

    private static readonly List<IGameplayElement> _elements = [];
    private static readonly List<List<IGameplayElement>> _passes = [];
    private static GameplayState _state;
    private static Gameplay? _instance;
    private static IGameplayContext? _context;
    private static GameplayState _requestedState;
    private static int _passDepth;

    /// <summary>The current session's context, or none before the first <see cref="Init"/>; setting it neither resets it nor changes the state.</summary>
    public static IGameplayContext? Context
    {
        get => _context;
        set => _context = value;
    }

    public static bool IsPlaying => InState(GameplayState.Playing);

    public static bool Paused => InState(GameplayState.Paused) || InState(GameplayState.PausedNoMenu);

    public static bool Finished => InState(GameplayState.Finished);

    /// <summary>The current state; every state query above is false while there is no context.</summary>
    public static GameplayState State => _state;

    /// <summary>Makes <paramref name="context"/> the session's, resets it and enters Initialized, from any state.</summary>
    public static void Init(IGameplayContext context)
    {
        _context = context;
        context.Reset();
        ChangeState(GameplayState.Initialized);
    }

    /// <summary>Makes the ticking object "#Gameplay" in the active scene when none lives, then requests Playing.</summary>
    public static void Run()
    {
        if (!_instance.IsAlive())
        {
            var ticker = new Gameplay();
            Scene.Active.Add(new SceneObject(ObjectName) { Components = { ticker } });
            _instance = ticker;
        }
        Resume();
    }

    public static void Resume() => RequestState(GameplayState.Playing);

    public static void Pause(bool showPauseMenu) => RequestState(showPauseMenu ? GameplayState.Paused : GameplayState.PausedNoMenu);

    public static void Finish() => RequestState(GameplayState.Finished);

    /// <summary>Resets the context, enters Initialized at once and requests Playing, so every element starts again on the next tick.</summary>
    public static void Restart()
    {
        var context = RequireContext();
        context.Reset();
        ChangeState(GameplayState.Initialized);
        Resume();
    }

    /// <summary>Appends an element once; anything that is no element is ignored.</summary>
    public static void AddElement(object? element)
    {
        if (element is IGameplayElement e && !_elements.Contains(e))
        {
            _elements.Add(e);
        }
    }

    public static void RemoveElement(object? element)
    {
        if (element is IGameplayElement e)
        {
            _elements.Remove(e);
        }
    }

    public static void ClearElement() => _elements.Clear();

    /// <summary>The context's game's record for the context's mode.</summary>
    public static DifficultyParameters GetDifficultyParameters()
    {
        var context = RequireContext();
        return context.Game.difficulty.GetParameters(context.Difficulty);
    }

    protected override void OnCreated()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            // The session has its ticker already.
            Object.Destroy();
            return;
        }
        _instance = this;
    }

    /// <summary>A request posted before this ticker existed is applied as it starts.</summary>
    protected override void OnFirstFrame()
    {
        if (_instance == this)
        {
            UpdateState();
        }
    }

    protected override void OnFrame()
    {
        if (_instance != this || _context is not { } context)
        {
            return;
        }
        if (_state == GameplayState.Playing)
        {
            context.Update((float)Time.DeltaTime);
            ForEachElement(context, static (e, c) => e.GameUpdate(c));
        }
        else
        {
            context.Update(0);
        }
        UpdateState();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private static bool InState(GameplayState state) => _context is not null && _state == state;

    private static void RequestState(GameplayState state) => _requestedState = state;

    private static void ChangeState(GameplayState state)
    {
        if (_context is null)
        {
            return;
        }
        _state = state;
        _requestedState = GameplayState.None;
        Log.Info("GameState: " + state);
    }

    private static void UpdateState()
    {
        if (_context is null)
        {
            return;
        }
        switch (_state, _requestedState)
        {
            case (GameplayState.Playing or GameplayState.Paused, GameplayState.Finished):
                FinishSession();
                break;
            case (GameplayState.Initialized, GameplayState.Playing):
                StartSession();
                break;
            case (GameplayState.Playing, GameplayState.Paused):
                ChangeState(GameplayState.Paused);
                Tell(GameEvent.PAUSED);
                break;
            case (GameplayState.Playing, GameplayState.PausedNoMenu):
                ChangeState(GameplayState.Paused);
                Tell(GameEvent.WAITING);
                break;
            case (GameplayState.Paused, GameplayState.Playing):
                ChangeState(GameplayState.Playing);
                Tell(GameEvent.RESUME);
                break;
        }
    }

    /// <summary>Elements start, and STARTED is told, while the state is still Initialized.</summary>
    private static void StartSession()
    {
        ForEachElement(_context!, static (e, c) => e.GameStart(c));
        Tell(GameEvent.STARTED);
        ChangeState(GameplayState.Playing);
    }

    private static void FinishSession()
    {
        var context = _context!;
        ChangeState(GameplayState.Finished);
        ForEachElement(context, static (e, c) => e.GameFinish(c));
        context.FixResults();
        Tell(GameEvent.FINISHED);
    }

    private static void Tell(EventSpecial kind) => Notification<GameEvent>.Notify(new GameEvent(_context?.Game, kind));

    /// <summary>
    /// Calls every element listed when the pass begins, in list order, passing over any removed during the pass;
    /// one added during it joins the next pass. The lists are kept, so a steady frame allocates nothing.
    /// </summary>
    private static void ForEachElement(IGameplayContext context, Action<IGameplayElement, IGameplayContext> call)
    {
        if (_passes.Count == _passDepth)
        {
            _passes.Add([]);
        }
        var pass = _passes[_passDepth++];
        pass.AddRange(_elements);
        try
        {
            foreach (var element in pass)
            {
                if (_elements.Contains(element))
                {
                    call(element, context);
                }
            }
        }
        finally
        {
            pass.Clear();
            _passDepth--;
        }
    }

    private static IGameplayContext RequireContext() =>
        _context ?? throw new InvalidOperationException("The session has no context: make one (a stand-alone one outside the menu) and Init it first.");
}

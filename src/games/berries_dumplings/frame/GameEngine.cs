using System.Collections.Generic;
using Pello.Engine;
using Project;
using Project.Events;

namespace Games.RoundFrame;

/// <summary>
/// The root of a round scene: it joins the session, builds the game's managers anew at every session start,
/// initializes the settings and the canvases, and hands every playing frame, physics step and session event on to
/// the managers. <see cref="game"/> says what the game's managers are and where it differs from the other game on
/// the frame. The last engine made is the one every lookup uses; only one round scene is loaded at a time.
/// </summary>
public sealed class GameEngine : Component, IGameplayElement, IEventListener<GameEvent>
{
    private static GameEngine? instance;

    /// <summary>Pello's animation player, made from <see cref="pelloSkeletonAnimationNormal"/> when the engine is created.</summary>
    public CutoutPlayer? pelloSkeletonAnimation;

    public CanvasBase[] canvases = [];

    public GameEngineSettings? settings;

    /// <summary>The camera that turns the pointer's screen points into the round's world points.</summary>
    public Camera? mainCanvasCamera;

    public CanvasInterface? canvasInterface;

    public SceneObject? avatarPlace;

    public Template? pelloSkeletonAnimationNormal;

    /// <summary>The game on the frame.</summary>
    public RoundGame? game;

    /// <summary>The dumpling scene's variant: 1 catches dumplings, 2 finds hidden objects.</summary>
    public int gameMode = 1;

    private List<ManagerBase> managersList = [];

    private GameEngineToken? gameEngineToken;

    public GameEngine() => instance = this;

    public static GameEngine? GetInstance() => instance;

    public SceneObject GetGameObject() => Object;

    public CutoutPlayer? GetPelloSkeletonAnimation() => pelloSkeletonAnimation;

    public int GetGameMode() => gameMode;

    public IReadOnlyList<ManagerBase> Managers => managersList;

    /// <summary>The first manager that is a <typeparamref name="T"/>, in list order; none when there is none.</summary>
    public T? GetManager<T>() where T : class
    {
        foreach (var manager in managersList)
        {
            if (manager is T found)
            {
                return found;
            }
        }
        return null;
    }

    public T? GetSettings<T>() where T : class => settings?.GetSettings<T>();

    public T? GetCanvas<T>() where T : class
    {
        foreach (var canvas in canvases)
        {
            if (canvas is T found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first panel of type <typeparamref name="T"/> of the canvases that exist and are active, in array order.</summary>
    public T? GetPanel<T>() where T : class
    {
        foreach (var canvas in canvases)
        {
            if (canvas.IsAlive() && canvas.Object.ActiveInHierarchy && canvas.GetPanel<T>() is { } panel)
            {
                return panel;
            }
        }
        return null;
    }

    public void GameStart(IGameplayContext context)
    {
        Initilization();
        foreach (var manager in managersList)
        {
            manager.Start(gameEngineToken!);
        }
    }

    public void GameUpdate(IGameplayContext context)
    {
        foreach (var manager in managersList)
        {
            if (manager.IfActivate())
            {
                manager.Update(gameEngineToken!);
            }
        }
    }

    public void GameFinish(IGameplayContext context) => GetManager<GameManager>()?.StopGame();

    public void HandleEvent(GameEvent e)
    {
        if (ReferenceEquals(e.Special, GameEvent.PAUSED) || (ReferenceEquals(e.Special, GameEvent.WAITING) && game is { WaitingHoldsRound: true }))
        {
            GetManager<GameManager>()?.PauseGame();
            if (ReferenceEquals(e.Special, GameEvent.PAUSED) && game is { PauseShowsPausePanel: true })
            {
                GetPanel<PanelPause>()?.Activate(true);
            }
        }
        else if (ReferenceEquals(e.Special, GameEvent.RESUME))
        {
            GetManager<GameManager>()?.ResumeGame();
        }
    }

    protected override void OnCreated()
    {
        if (Gameplay.Context is null)
        {
            Gameplay.Init(new TestContext());
        }
        var runsFirst = game is { RunsBeforePello: true };
        if (runsFirst)
        {
            Gameplay.Run();
        }
        if (pelloSkeletonAnimationNormal is not null && avatarPlace is not null)
        {
            var pello = pelloSkeletonAnimationNormal.Instantiate(Vec3.Zero, avatarPlace.Transform.Rotation);
            pelloSkeletonAnimation = pello.GetComponentInChildren<CutoutPlayer>();
            pello.SetParent(avatarPlace);
            pello.Transform.LocalScale = Vec3.One;
            pello.Transform.LocalPosition = Vec3.Zero;
        }
        if (!runsFirst)
        {
            Gameplay.Run();
        }
    }

    protected override void OnEnabled() => SessionRegistration.Join(this);

    protected override void OnDisabled() => SessionRegistration.Leave(this);

    /// <summary>Physics steps reach the active managers while the session plays, or, in a game that says so, whenever it is neither paused nor finished.</summary>
    protected override void OnPhysicsStep()
    {
        if (game is { StepsUnlessPausedOrFinished: true } ? Gameplay.Paused || Gameplay.Finished : !Gameplay.IsPlaying)
        {
            return;
        }
        foreach (var manager in managersList)
        {
            if (manager.IfActivate())
            {
                manager.FixedUpdate(gameEngineToken!);
            }
        }
    }

    /// <summary>Every session start: the old managers and canvases torn down, then settings, a new list, canvases, managers.</summary>
    private void Initilization()
    {
        gameEngineToken ??= GetComponent<GameEngineToken>() ?? Object.Add<GameEngineToken>();
        foreach (var manager in managersList)
        {
            manager.Destroy(gameEngineToken);
        }
        foreach (var canvas in canvases)
        {
            if (canvas.IsAlive())
            {
                canvas.Destroy(gameEngineToken);
            }
        }
        settings?.Initialize();
        managersList = game?.CreateManagers() ?? [];
        foreach (var canvas in canvases)
        {
            if (canvas.IsAlive() && canvas.Object.ActiveInHierarchy)
            {
                canvas.FindPanels(gameEngineToken);
                canvas.Initialize(gameEngineToken);
            }
        }
        foreach (var manager in managersList)
        {
            manager.Initialize(gameEngineToken);
        }
    }
}

using System;
using Pello.Engine;
using Pello.Engine.Injection;
using Project;
using Project.Controllers;
using Project.Events;
using Tolvo;
using Tolvo.Ads;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The frame of the menu games (numbers, shapes, gallery puzzle): one scene shows the object menu, the child
/// plays an object and comes back to pick another, and the whole visit is one session. Each object keeps its
/// own score in the game's score file; when the child leaves, the visit's stars come from the sum of them.
/// The in-game buttons reach the live frame through the class-wide operations.
/// </summary>
public class GameController : Component, IGameplayElement, IEventListener<GameEvent>
{
    private const float Stars = DifficultyParameters.MaxStars;

    /// <summary>Seconds the screen takes to cover before an advertisement and to clear after it.</summary>
    private const double AdFadeSeconds = 0.05;

    private static readonly Signal restart = new();
    private static readonly Signal save = new();
    private static readonly Signal exit = new();
    private static readonly Signal update = new();

    private static GameController? _currentGameController;
    private static int currentReachedScore;

    private readonly Action _startGameplayAfterAds;
    private readonly Action _showInterstitial;

    public SelectMenuController? _menuController;

    public MiniGameGameplay? _gameplyController;

    public MiniGameObjects? _objects;

    /// <summary>The object being played, or none.</summary>
    public static MiniGameObjectModel? currentModel;

    public static bool IsMultiPartGame() => _currentGameController.IsAlive() && _currentGameController!.IsMultiPartGameInternal;

    /// <summary>Tells the bus the session restarts, then restarts the object being played.</summary>
    public static void Restart()
    {
        Notification<GameEvent>.Notify(new GameEvent(Gameplay.Context?.Game, GameEvent.RESTART));
        restart.Dispatch();
    }

    public static void Save() => save.Dispatch();

    public static void Exit() => exit.Dispatch();

    /// <summary>The session score the visit has earned so far.</summary>
    public static int CurrentReachedScore()
    {
        update.Dispatch();
        return currentReachedScore;
    }

    public GameController()
    {
        _startGameplayAfterAds = StartGameplayAfterAds;
        _showInterstitial = ShowInterstitial;
    }

    protected virtual bool IsMultiPartGameInternal => false;

    public virtual void GameStart(IGameplayContext context)
    {
    }

    public virtual void GameUpdate(IGameplayContext context)
    {
    }

    public virtual void GameFinish(IGameplayContext context)
    {
    }

    public virtual void HandleEvent(GameEvent e)
    {
    }

    public virtual void ClickOnObject(MiniGameObjectModel model)
    {
        currentModel = model;
        StartGameplay();
    }

    /// <summary>Logs the start, and plays the object once the in-game HUD is there to show its pause button.</summary>
    public virtual void StartGameplay()
    {
        AnalyticsManager.Log(GameId() + "_start", (System.Collections.Generic.IReadOnlyDictionary<string, object>?)null);
        if (currentModel is { AnalyticsStartEvent.Length: > 0 } started)
        {
            AnalyticsManager.Log(started.AnalyticsStartEvent, (System.Collections.Generic.IReadOnlyDictionary<string, object>?)null);
        }
        if (GameplayUIController.ShowPauseButton is not { } showPauseButton || currentModel is null)
        {
            return;
        }
        _menuController?.Object.SetActive(false);
        _gameplyController?.Object.SetActive(true);
        _gameplyController?.StartGameplay(FinishGameplay, currentModel);
        showPauseButton();
    }

    public virtual void FinishGameplay()
    {
        _objects?.Save();
        AnalyticsManager.Log(GameId() + "_end", (System.Collections.Generic.IReadOnlyDictionary<string, object>?)null);
        ShowMenu();
    }

    public virtual void ShowMenu()
    {
        _menuController?.Object.SetActive(true);
        _menuController?.UpdateState();
        _gameplyController?.Object.SetActive(false);
        AnalyticsManager.Log(GameId() + "_menu", (System.Collections.Generic.IReadOnlyDictionary<string, object>?)null);
    }

    /// <summary>The advertisement has closed: the screen clears and the current object starts.</summary>
    public void StartGameplayAfterAds()
    {
        AdsManager.OnInterstitialClosed -= _startGameplayAfterAds;
        ServiceFade.FadeScreen(0, AdFadeSeconds, null);
        StartGameplay();
    }

    /// <summary>
    /// Plays the current object next, without the menu: when a full-screen advertisement is ready the screen covers
    /// first, the advertisement shows and the object starts once it has closed; otherwise the object starts at once.
    /// </summary>
    protected void StartNextObject()
    {
        if (AdsManager.IsInterstitialReady())
        {
            ServiceFade.FadeScreen(1, AdFadeSeconds, _showInterstitial);
        }
        else
        {
            StartGameplay();
        }
    }

    /// <summary>The place after <paramref name="index"/> in the object list, the first after the last, whose object becomes the current one.</summary>
    protected int AdvanceToObjectAfter(int index)
    {
        var count = _objects?.Objects.Count ?? 0;
        var next = index + 1 > count - 1 ? 0 : index + 1;
        if (count > 0)
        {
            currentModel = _objects!.Objects[next];
        }
        return next;
    }

    /// <summary>A part of the object is done: its end event is logged when it has one.</summary>
    public void NotifyPartFinished()
    {
        if (currentModel is { AnalyticsEndEvent.Length: > 0 } model)
        {
            AnalyticsManager.Log(model.AnalyticsEndEvent, (System.Collections.Generic.IReadOnlyDictionary<string, object>?)null);
        }
    }

    /// <summary>The visit's stars: one already for a single point, five for full scores.</summary>
    public int GetStar()
    {
        if (_objects is null)
        {
            return 0;
        }
        float score = 0;
        float max = 0;
        foreach (var model in _objects.Objects)
        {
            score += model.CurrentScore;
            max += model.MaxScoreCount;
        }
        return max <= 0 ? 0 : (int)MathF.Ceiling(score * Stars / max);
    }

    public int GetCurrentScore() => Gameplay.Context?.GetStarScore(GetStar()) ?? 0;

    public void UpdateReachedScore() => currentReachedScore = GetCurrentScore();

    /// <summary>The child leaves: the scores are saved and the session ends with the visit's score.</summary>
    public void ExitGame()
    {
        _objects?.Save();
        if (Gameplay.Context is { } context)
        {
            context.AddScore(GetCurrentScore());
            Gameplay.Finish();
        }
    }

    public void RestartCurrentLevel()
    {
        _gameplyController?.Reset();
        if (currentModel is { } model)
        {
            ClickOnObject(model);
        }
        Gameplay.Restart();
        Gameplay.Run();
        Gameplay.Context?.Time.Start();
    }

    protected override void OnCreated()
    {
        _currentGameController = this;
        Gameplay.Run();
        Gameplay.Context?.Time.Start();
        _objects?.Load();
        if (_objects is not null)
        {
            _menuController?.Initialization(_objects, ClickOnObject);
        }
        restart.AddListener(RestartCurrentLevel);
        save.AddListener(SaveObjects);
        exit.AddListener(ExitGame);
        update.AddListener(UpdateReachedScore);
    }

    protected override void OnEnabled() => SessionRegistration.Join(this);

    protected override void OnDisabled() => SessionRegistration.Leave(this);

    protected override void OnDestroyed()
    {
        AdsManager.OnInterstitialClosed -= _startGameplayAfterAds;
        if (_currentGameController == this)
        {
            _currentGameController = null;
        }
        currentModel = null;
        restart.RemoveAllListeners();
        save.RemoveAllListeners();
        exit.RemoveAllListeners();
        update.RemoveAllListeners();
    }

    private void SaveObjects() => _objects?.Save();

    private void ShowInterstitial()
    {
        AdsManager.OnInterstitialClosed += _startGameplayAfterAds;
        AdsManager.ShowInterstitial();
    }

    private static string GameId() => Gameplay.Context?.Game.id ?? string.Empty;
}

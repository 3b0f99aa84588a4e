using System;
using Pello.Engine;
using Project.Events;
using Project.Managers;

namespace Project.Core;

/// <summary>
/// The one long-lived owner of the app's services: input, storage, achievements, catalogue and player. When its
/// object is created it keeps the object across scenes and asks for the content bundle "games"; once that has
/// loaded it reads the app settings, registers itself with <see cref="App"/> (a second controller removes itself),
/// builds the services, counts the run, loads the stored records and makes the run services. From then on it
/// writes the records whenever the app is paused, loses focus or quits, and as soon as the progress changes (a
/// session's result is fixed), so that a kill or a flat battery loses nothing the child has seen.
/// </summary>
public sealed class ZARNAppController : Component, IAppController, IEventListener<PlayerEvent>
{
    public const string RunCountKey = "app.runCount";
    public const string TimersKey = "timers.global";
    public const string DailyBonusKey = "app.dailyBonus";
    public const string ProgressKey = "progress.data";

    private readonly DifficultyMode _currentDifficulty = DifficultyMode.Easy;
    private AchievementManager? _achievementManager;
    private GameManager? _gameManager;
    private Player? _player;
    private IDataStorage? _localStorage;
    private AppInput? _input;
    private int _runCount;
    private int _gameLoopCount;
    private bool _started;

    public bool IsFirstRun => _runCount < 2;

    public int GameLoopCount => _gameLoopCount;

    public IAppInput? Input => _input;

    public IAchievementManager? AchievementManager => _achievementManager;

    public IGameManager? GameManager => _gameManager;

    public IPlayer? Player => _player;

    /// <summary>Start-up has completed: the services exist and the records are saved from now on.</summary>
    public bool IsStarted => _started;

    public DifficultyMode CurrentDifficulty => _currentDifficulty;

    public void IncrementGameLoop() => _gameLoopCount++;

    /// <summary>A scene is being loaded.</summary>
    public bool IsBusy() => Tolvo.SceneLoaderBase.IsLoadingLevel();

    /// <summary>Starts <paramref name="game"/> from outside the menu: a new session of it, then its scene. The flags are not read.</summary>
    public void RunGame(Game game, bool withDifficultyDialog = false, bool withAds = false)
    {
        _ = withDifficultyDialog;
        _ = withAds;
        var scene = game.scene;
        if (string.IsNullOrEmpty(scene.ToString()))
        {
            return;
        }
        HappenedEvents.Global.Reset();
        Gameplay.Init(new GameplayContext(game));
        Tolvo.SceneLoader.SwitchToScene(scene, -1);
    }

    /// <summary>Stores the timers, the daily bonus and the progress, in that order; the settings are written by the platform after the app event.</summary>
    public void SaveLocalData()
    {
        if (_localStorage is null || _player is null)
        {
            return;
        }
        _localStorage.SaveObjectData(TimersKey, TimerManager.Global);
        _localStorage.SaveObjectData(DailyBonusKey, DailyBonus.Current);
        _localStorage.SaveObjectData(ProgressKey, _player.Progress);
    }

    /// <summary>Fills the timers, the daily bonus and the progress from the stored settings, in that order.</summary>
    public void LoadLocalData()
    {
        if (_localStorage is null || _player is null)
        {
            return;
        }
        _localStorage.LoadObjectData(TimersKey, TimerManager.Global);
        _localStorage.LoadObjectData(DailyBonusKey, DailyBonus.Current);
        _localStorage.LoadObjectData(ProgressKey, _player.Progress);
    }

    /// <summary>A changed progress record is written at once, with the timers and the daily bonus beside it.</summary>
    public void HandleEvent(PlayerEvent e)
    {
        if (e.Special == PlayerEvent.PROGRESS_UPDATED && _started)
        {
            SaveLocalData();
            StoredSettings.Save();
        }
    }

    protected override void OnCreated()
    {
        Object.KeepAcrossScenes();
        GamesBundle.LoadAsync(OnGamesLoaded);
    }

    protected override void OnAppPause(bool paused)
    {
        Log.Info("Application.Pause(" + (paused ? "True" : "False") + ")");
        if (paused && _started)
        {
            SaveLocalData();
        }
    }

    protected override void OnAppFocus(bool focused)
    {
        Log.Info("Application.Focus(" + (focused ? "True" : "False") + ")");
        if (!focused && _started)
        {
            SaveLocalData();
        }
    }

    protected override void OnAppQuit()
    {
        if (_started)
        {
            SaveLocalData();
        }
    }

    protected override void OnDestroyed()
    {
        Notification<PlayerEvent>.RemoveListener(this);
        _input = null;
        _achievementManager = null;
        _gameManager = null;
        _player = null;
        _localStorage = null;
        if (ReferenceEquals(App.Controller, this))
        {
            App.Controller = null;
        }
    }

    private void OnGamesLoaded(AppSettings? settings)
    {
        if (!this.IsAlive())
        {
            return;
        }
        if (settings is null)
        {
            // The loader has logged why; the child sees the app's own panel rather than a start-up screen for ever.
            Log.Error($"The app cannot start: its content bundle \"{GamesBundle.Name}\" could not be used.");
            StartFailureTemplate.Show();
            return;
        }
        AppSettings.current = settings;
        if (App.Controller is { } other && !ReferenceEquals(other, this))
        {
            Destroy();
            return;
        }
        App.Controller = this;
        BuildServices(settings);
        _achievementManager!.Init();
        _started = true;
        CountRun();
        LoadLocalData();
        Notification<PlayerEvent>.AddListener(this);
        Log.Info("started game");
        MakeRunServices(settings);
        StartTrace.Mark("app controller started");
    }

    private void BuildServices(AppSettings settings)
    {
        _input = new AppInput();
        _localStorage = new PlayerPrefsStorage();
        _achievementManager = new AchievementManager();
        _gameManager = new GameManager(settings.games);
        _player = new Player();
    }

    /// <summary>Counts this run; the count stops at the largest whole number rather than wrapping to a negative one.</summary>
    private void CountRun()
    {
        var counted = StoredSettings.GetInt(RunCountKey);
        _runCount = counted == int.MaxValue ? counted : Math.Max(counted, 0) + 1;
        StoredSettings.SetInt(RunCountKey, _runCount);
        StoredSettings.Save();
    }

    private static void MakeRunServices(AppSettings settings)
    {
        foreach (var template in settings.runServices)
        {
            template.Instantiate().Name = template.Name;
        }
    }
}

using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Project;
using Tolvo;
using Tolvo.Audio;

namespace Games.FruitRain;

/// <summary>
/// The scene's entry: from two stored flags it shows the first-play tutorial, the hard one (first play at Hard) or
/// none, then starts the round. A tutorial throws one fruit (and in the hard form two obstacles) that hang in the
/// air while a hand sweeps across them, and waits until every one is cut or lost. The flag is stored when the
/// tutorial starts. The session runs from the tutorial's start, its clock held still until the round, so the child
/// can pause or leave while the fruit hangs.
/// </summary>
public sealed class TutorialController : Component
{
    public const string _tutorialGameKey = "Fruit_Rain_Game_tutorial_has_been_showed";
    public const string _tutorialHardGameKey = "Fruit_Rain_Hard_tutorial_has_been_showed";

    /// <summary>Slots the tutorial throws from.</summary>
    private const int TutorialSlots = 3;

    private const int HardObstacles = 2;

    public HandAnimation? _handAnimation;
    public CuttableObjectSpawner? _spawner;
    public PlayerBlade? _player;
    public FruitRainGame? _game;
    public FruitRainGameParameters? _developerParameters;
    public bool _playTutorial = true;
    public FruitRainGameParameters? _currentSettings;
    public int _currentCountObject;

    private Routine? _handRoutine;

    public void InitializationTutorial(FruitRainGameParameters? currentSettings)
    {
        var hard = StoredSettings.GetInt(_tutorialHardGameKey) == 0 && Gameplay.Context?.Difficulty == DifficultyMode.Hard;
        var first = StoredSettings.GetInt(_tutorialGameKey) == 0;
        LogStart(first);
        if (hard)
        {
            StoredSettings.SetInt(_tutorialHardGameKey, 1);
            StoredSettings.Save();
            BeginTutorial(currentSettings, isHardTutorial: true);
        }
        else if (first)
        {
            StoredSettings.SetInt(_tutorialGameKey, 1);
            StoredSettings.Save();
            BeginTutorial(currentSettings, isHardTutorial: false);
        }
        else
        {
            _game?.InitializationGame(currentSettings);
        }
    }

    public static void LogStart(bool showTutorial)
    {
        var fields = new Dictionary<string, object> { ["start"] = showTutorial ? "first" : "restart" };
        AnalyticsManager.Log("ninja_start", AnalyticsManager.ConvertFieldsToString(fields));
    }

    public IEnumerator StartTutorial(bool isHardTutorial)
    {
        yield return SpawnObjects(1);
        if (isHardTutorial)
        {
            yield return SpawnObtacles(HardObstacles);
        }
        yield return WaitNextStep();
        FinishTutorial();
    }

    public IEnumerator SpawnObjects(int countObject)
    {
        _playTutorial = false;
        _currentCountObject = countObject;
        if (_spawner is not null)
        {
            yield return _spawner.SpawnTutorialObjects(countObject, DestroyCallback, 0);
            _spawner.ResetSpawnPlaces();
        }
        _handRoutine = StartRoutine(StartHandAnimation());
    }

    public IEnumerator SpawnObtacles(int countObstacles)
    {
        _playTutorial = false;
        _currentCountObject += countObstacles;
        if (_spawner is not null)
        {
            yield return _spawner.SpawnTutorialObstacles(DestroyCallback, countObstacles);
        }
        _handAnimation?.Stay();
    }

    public IEnumerator WaitNextStep()
    {
        while (!_playTutorial)
        {
            yield return null;
        }
    }

    public IEnumerator StartHandAnimation()
    {
        if (_handAnimation is not null)
        {
            yield return _handAnimation.Movement();
        }
    }

    /// <summary>The report of a tutorial object: a cut stops and hides the hand; the last one done ends the step.</summary>
    public void DestroyCallback(int i)
    {
        _currentCountObject--;
        if (i > 0)
        {
            AudioController.PlayEffect(FruitSounds.Squash, StreamGroup.FX);
            StopRoutine(_handRoutine);
            _handRoutine = null;
            _handAnimation?.Object.SetActive(false);
        }
        if (_currentCountObject <= 0)
        {
            AudioController.PlayEffect(FruitSounds.Nuts, StreamGroup.FX);
            _playTutorial = true;
        }
    }

    public void FinishTutorial()
    {
        _handAnimation?.Object.SetActive(false);
        _player?.Reset();
        _spawner?.EndGame();
        Gameplay.Context?.Time.ResetScale();
        _game?.InitializationGame(_currentSettings);
    }

    protected override void OnCreated() =>
        InitializationTutorial(Gameplay.Context?.Game.GetSpecificParams() as FruitRainGameParameters);

    protected override void OnFirstFrame() => StartRoutine(DelayedVoice());

    private void BeginTutorial(FruitRainGameParameters? currentSettings, bool isHardTutorial)
    {
        _currentSettings = currentSettings;
        // The session plays from the tutorial on, its clock running at a standstill, so that the HUD and its pause
        // button are there to leave by while the fruit hangs; the round's own countdown starts it in earnest.
        Gameplay.Run();
        Gameplay.Context?.Time.SetScale(0).Start();
        if (_spawner is not null)
        {
            _spawner.Initialization(Vec2.Zero, TutorialSlots);
        }
        _player?.Initialization();
        StartRoutine(StartTutorial(isHardTutorial));
    }

    private static IEnumerator DelayedVoice()
    {
        yield return Wait.Seconds(1);
        AudioControllerBase.PlayVoice(FruitSounds.Greeting, 1, false);
    }
}

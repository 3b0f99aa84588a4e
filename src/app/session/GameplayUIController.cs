using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Numerals.Scripts.Animation;
using Pello.Engine;
using Project.Events;
using Tolvo;
using Tolvo.Audio;

namespace Project.Controllers;

/// <summary>
/// The in-game HUD of a game scene. It shows the playing controls while the session clock runs and no countdown
/// holds play, greets the child, ends the session when the clock runs out, opens the pause dialog on a pause
/// with menu, and at the finish counts the finished game, plays the congratulation and returns to the menu.
/// </summary>
public sealed class GameplayUIController : Component, IGameplayElement, IEventListener<GameEvent>
{
    public const string PauseDialogPath = "Assets/Dialogs/PauseDialog";
    public const string FinishCountKey = "count_of_finish";

    private const string MenuScene = nameof(Scenes.SelectGame);
    private const string FlashName = "Flash";
    private const string FruitRainScene = nameof(Scenes.game_fruit_rain);
    private const float PraiseVolume = 0.5f;
    private const float CongratulationSeconds = 1;
    private const double BackToMenuDelay = 0.5;

    /// <summary>The greeting line of each scene that has one.</summary>
    private static readonly Dictionary<string, string> Greetings = new()
    {
        ["PelloBerries"] = "251",
        ["PelloHockey"] = "363",
        ["game_butterflies"] = "225",
        ["PelloDumplings"] = "246",
        ["game_logs"] = "1031",
        ["game_airplane"] = "776",
        ["game_bees"] = "243",
        ["game_photohunt"] = "423",
        ["game_river"] = "926",
        ["game_letters"] = "2274",
    };

    private static GameplayUIController? _instance;

    /// <summary>Shows the pause button of the enabled HUD; none while no HUD is enabled. Games call it when their play starts.</summary>
    public static Action? ShowPauseButton;

    /// <summary>The controls shown during play.</summary>
    public SceneObject? playingUI;

    public SceneObject? buttonPause;

    public SceneObject? timerHUD;

    public SceneObject? scoreHUD;

    /// <summary>Seconds from the finish to the end sequence; 0 starts it in the finishing frame.</summary>
    public float delayBeforeShowGameOver = 1;

    /// <summary>The congratulation played at the end.</summary>
    public Template? _congratulationsAnimations;

    private GameUISettings? _settings;
    private readonly Action _showGameOver;
    private readonly Action _showPauseButton;

    public GameplayUIController()
    {
        _showGameOver = ShowGameOver;
        _showPauseButton = ShowPauseButtonAction;
    }

    public static GameplayUIController? instance => _instance.IsAlive() ? _instance : null;

    public void HandleEvent(GameEvent e)
    {
        if (e.Special == GameEvent.PAUSED && Gameplay.Context?.Time.IsOver != true)
        {
            ShowPauseDialog();
        }
    }

    public void ShowPauseDialog() => StartRoutine(Dialog.ShowDialog(Resources.Load<DialogInfo>(PauseDialogPath), null));

    public void GameStart(IGameplayContext context)
    {
    }

    public void GameUpdate(IGameplayContext context)
    {
        if (GameCountdownHUD.HoldsPlay && SceneLoaderBase.GetCurrentSceneName() != FruitRainScene)
        {
            if (playingUI is { ActiveSelf: true })
            {
                playingUI.SetActive(false);
            }
            return;
        }
        playingUI?.SetActive(!context.Time.Stopped);
        if (context.Time.IsOver)
        {
            Log.Info("Game Timeover");
            // The finish request replaces the pause, so the session goes straight to Finished.
            Gameplay.Pause(true);
            Gameplay.Finish();
        }
    }

    public void GameFinish(IGameplayContext context) => Finish();

    /// <summary>Runs the end sequence after <see cref="delayBeforeShowGameOver"/>, or at once.</summary>
    public void Finish()
    {
        if (delayBeforeShowGameOver > 0)
        {
            Invoke(_showGameOver, delayBeforeShowGameOver);
        }
        else
        {
            ShowGameOver();
        }
    }

    public void ShowGameOver() => StartRoutine(EndSequence());

    public void ShowPauseButtonAction() => buttonPause?.SetActive(true);

    /// <summary>Shows or hides the pause button, clock and score by the scene's settings, unless a countdown runs.</summary>
    public void UpdateUIBySettings()
    {
        if (GameCountdownHUD.isAnimated || _settings is null)
        {
            return;
        }
        buttonPause?.SetActive(_settings.showPauseButton);
        timerHUD?.SetActive(_settings.showTimer);
        scoreHUD?.SetActive(_settings.showScore);
    }

    protected override void OnCreated() => _settings = SceneObject.FindWithTag(Tags.gameController)?.GetComponent<GameUISettings>();

    protected override void OnEnabled() => SessionRegistration.Join(this);

    protected override void OnDisabled()
    {
        ShowPauseButton = null;
        SessionRegistration.Leave(this);
    }

    protected override void OnFirstFrame()
    {
        if (!_instance.IsAlive())
        {
            _instance = this;
        }
        else
        {
            Object.Destroy();
        }
        playingUI?.SetActive(false);
        UpdateUIBySettings();
        PelloVoiceCooldown.UpdateCooldown();
        if (Greetings.TryGetValue(SceneLoaderBase.GetCurrentSceneName(), out var greeting))
        {
            AudioControllerBase.PlayVoice(greeting, 1, false);
        }
        buttonPause?.SetActive(Gameplay.Context?.Game.UseChooseMenu != true);
        ShowPauseButton = _showPauseButton;
    }

    private IEnumerator EndSequence()
    {
        StoredSettings.SetInt(FinishCountKey, StoredSettings.GetInt(FinishCountKey) + 1);
        StoredSettings.Save();
        SceneObject.Find(FlashName)?.SetActive(false);
        AudioController.Release(StreamGroup.VOICE);
        AudioController.PlaySound(SoundIds.PraiseVoice, StreamGroup.VOICE, PraiseVolume);
        if (_congratulationsAnimations?.Instantiate().GetComponent<CongratulationsAnimationsController>() is { } congratulation)
        {
            yield return congratulation.StartRoutine(congratulation.PlayAnimations(CongratulationSeconds));
        }
        yield return Wait.Seconds(BackToMenuDelay);
        SceneLoaderBase.SwitchToScene(MenuScene, -1);
    }
}

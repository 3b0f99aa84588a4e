using System.Collections;
using System.Globalization;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Project.Events;

namespace Games.PelloHockey;

/// <summary>
/// The hockey round: the tutorial panel, the start countdown, the round timer and score texts, the scoring of goals,
/// snowball hits and bonuses, and the finish when the timer reaches zero. The conveyor, the pucks, the penguin, the
/// gate and the bonuses report to it; it orders each next puck from the conveyor once the last one was shot.
/// </summary>
public sealed class GamaeManager : Component, IGameplayElement, IEventListener<GameEvent>
{
    /// <summary>The start countdown's first number.</summary>
    public const float StartCountdown = 3;

    /// <summary>Seconds the tutorial stays up at least.</summary>
    public const float TutorialSeconds = 1.5f;

    /// <summary>Seconds that stand in for the start countdown when it has no text to show.</summary>
    public const float CountdownStandIn = 0.5f;

    /// <summary>Where every resume puts the penguin, in the rink's local units.</summary>
    public static readonly Vec3 PenguinStart = new(304, 0, -71);

    private static readonly Color FlashGreen = new(0, 1, 0, 1);
    private static readonly Vec3 FlashScale = new(1.3, 1.3, 1.3);
    private const float FlashSeconds = 0.3f;

    /// <summary>Units a second the timer text grows and shrinks by while it flashes.</summary>
    private const double FlashRate = 5;

    public float startTimeTutotial;
    public bool tutorialShowed;
    public Settings? settings;
    public StateGame stateGame;
    public float screenTimer = StartCountdown;
    public int addScoreValue;
    public int addStarBonusValue;
    public float addClockBonusValue;
    public TextRenderer? timerText;
    public TextRenderer? screenTimerText;
    public TextRenderer? scoreText;
    public SceneObject? tutorialPanel;
    public SceneObject? canvasInterface;
    public int savedScore;
    public bool timeOutIenumerator;
    public SoundController? soundController;
    public GateController? gate;
    public ConveyorController? conveyor;
    public PenguinController? penguin;

    public event TimerAction? ScreenTimer_OnTimeOut;

    public event TimerAction? Timer_OnTimeOut;

    private IGameplayContext? Context => Gameplay.Context;

    public void GameStart(IGameplayContext context)
    {
        if (scoreText is not null)
        {
            scoreText.Content = "0";
        }
        ShowTutorial();
    }

    public void GameUpdate(IGameplayContext context)
    {
        switch (stateGame)
        {
            case StateGame.READINESS:
                ScreenTimer(screenTimerText);
                break;
            case StateGame.PRODUCE_PUCK:
                conveyor?.SetConveyorState(ConveyorState.PRODUCES);
                savedScore = context.Score;
                if (context.Time.Stopped)
                {
                    context.Time.Start();
                }
                stateGame = StateGame.GAME;
                break;
            case StateGame.GAME:
                Timer(timerText);
                break;
        }
    }

    public void GameFinish(IGameplayContext context)
    {
    }

    /// <summary>Every resume puts the penguin back in the middle and makes sure the clock runs; other events change nothing.</summary>
    public void HandleEvent(GameEvent e)
    {
        if (ReferenceEquals(e.Special, GameEvent.RESUME))
        {
            Game();
        }
    }

    public void ShowTutorial()
    {
        tutorialShowed = true;
        startTimeTutotial = (float)Time.GameTime;
        tutorialPanel?.SetActive(true);
        stateGame = StateGame.TUTORIAL;
    }

    /// <summary>The tutorial panel's control: hides it (not before it has been up 1.5 s) and starts the shell's countdown.</summary>
    public void HideTurtorial()
    {
        if (!tutorialShowed)
        {
            return;
        }
        tutorialShowed = false;
        StartRoutine(HideTutorialRoutine());
        GameCountdownHUD.Instance?.Show();
    }

    public void GamePause()
    {
        if (InterfaceShown())
        {
            Gameplay.Pause(true);
        }
    }

    public void GameResume()
    {
        if (InterfaceShown())
        {
            Gameplay.Resume();
        }
    }

    public void GameRestart()
    {
        if (InterfaceShown())
        {
            Gameplay.Restart();
        }
    }

    /// <summary>Quits the application; no control of the scene is bound to it.</summary>
    public void Home() => Platform.Quit();

    /// <summary>Adds to the session's score, shows it, and lets Pello cheer.</summary>
    public void AddScore(int value)
    {
        Context?.AddScore(value);
        if (scoreText is not null)
        {
            scoreText.Content = string.Format(CultureInfo.InvariantCulture, "{0}", Context?.Score ?? 0);
        }
        ObjectRiferences.pelloAnimationController?.PlayJoy();
    }

    /// <summary>Moves the clock's limit later and flashes the timer green.</summary>
    public void AddTime(float seconds)
    {
        Context?.Time.AddLimit(seconds);
        StartRoutine(AnimationColorText(timerText, FlashGreen, FlashSeconds, FlashScale));
    }

    public void ClockBonus()
    {
        AddTime(addClockBonusValue);
        ObjectRiferences.pelloAnimationController?.PlayJoy();
    }

    public void StarBonus() => AddScore(addStarBonusValue);

    /// <summary>A puck or snowball is gone: when nothing was scored since it was produced, Pello is sad.</summary>
    public void PuckRemoved()
    {
        if (savedScore == (Context?.Score ?? 0))
        {
            ObjectRiferences.pelloAnimationController?.PlaySad();
        }
    }

    public void AddChangeSavedScore() => savedScore++;

    public StateGame GetStateGame() => stateGame;

    /// <summary>Puts the penguin in the middle of his patrol and starts the session clock.</summary>
    public void Game()
    {
        timeOutIenumerator = false;
        (ObjectRiferences.penguinController ?? penguin)?.SetPosition(PenguinStart);
        Context?.Time.Start();
    }

    public void GoalListener(PuckController.TypeObject type)
    {
        switch (type)
        {
            case PuckController.TypeObject.GOLD_PUCK:
                AddScore(5 * addScoreValue);
                break;
            case PuckController.TypeObject.PUCK:
                AddScore(3 * addScoreValue);
                break;
        }
    }

    /// <summary>The shot left the kick point: during play the next frame orders a new puck; otherwise the conveyor waits.</summary>
    public void LostThePuckListener()
    {
        if (stateGame == StateGame.GAME)
        {
            stateGame = StateGame.PRODUCE_PUCK;
        }
        else
        {
            conveyor?.SetConveyorState(ConveyorState.WAIT);
        }
    }

    public void ScreenTimer_OnTimeOutListener() => stateGame = StateGame.PRODUCE_PUCK;

    /// <summary>The timer reached zero: the clock stops, and the session finishes while the timer shows.</summary>
    public void Timer_OnTimeOutListener()
    {
        Context?.Time.Stop();
        if (timerText is not null && timerText.Object.ActiveInHierarchy)
        {
            Gameplay.Finish();
        }
    }

    /// <summary>The start countdown, each frame of the readiness state: 3, 2, 1, 0 on the text, or a short delay without one.</summary>
    public void ScreenTimer(TextRenderer? text)
    {
        if (text is null || canvasInterface is null || !canvasInterface.ActiveSelf)
        {
            if (!timeOutIenumerator)
            {
                StartRoutine(CountdownStandInRoutine());
            }
            return;
        }
        if (!text.Object.ActiveSelf)
        {
            text.Object.SetActive(true);
            screenTimer = StartCountdown;
        }
        else if (screenTimer <= 0)
        {
            screenTimer = 0;
            text.Object.SetActive(false);
            ScreenTimer_OnTimeOut?.Invoke();
        }
        screenTimer -= (float)Time.DeltaTime;
        text.Content = Mathx.RoundToInt(screenTimer).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The round timer, each frame of play: raises the time-out at zero and shows the time left, blinking red and white near the end.</summary>
    public void Timer(TextRenderer? text)
    {
        var left = Context?.Time.TimerValue ?? 0;
        if (left == 0)
        {
            Timer_OnTimeOut?.Invoke();
        }
        if (text is null || !text.Object.ActiveInHierarchy)
        {
            return;
        }
        text.Content = string.Format(CultureInfo.InvariantCulture, "{0:F2}", left);
        if (LastSecondsBlink.At(left) is { } colour)
        {
            text.Color = colour;
        }
    }

    /// <summary>Flashes <paramref name="text"/> in <paramref name="color"/>, grown to <paramref name="scale"/>, for <paramref name="duration"/> seconds.</summary>
    public static IEnumerator AnimationColorText(TextRenderer? text, Color color, float duration, Vec3 scale)
    {
        if (text is null)
        {
            yield break;
        }
        var colour = text.Color;
        var size = text.Transform.LocalScale;
        text.Color = color;
        while (text.IsAlive() && text.Transform.LocalScale != scale)
        {
            text.Transform.LocalScale = Vec3.MoveTowards(text.Transform.LocalScale, scale, FlashRate * Time.DeltaTime);
            yield return null;
        }
        yield return Wait.Seconds(duration);
        while (text.IsAlive() && text.Transform.LocalScale != size)
        {
            text.Transform.LocalScale = Vec3.MoveTowards(text.Transform.LocalScale, size, FlashRate * Time.DeltaTime);
            yield return null;
        }
        text.Color = colour;
    }

    protected override void OnCreated() => ObjectRiferences.gamaeManager = this;

    protected override void OnEnabled() => SessionRegistration.Join(this);

    protected override void OnDisabled() => SessionRegistration.Leave(this);

    protected override void OnFirstFrame()
    {
        if (gate is null || conveyor is null)
        {
            Log.Error($"{Object.Name}: the hockey round needs its gate and conveyor.");
            return;
        }
        Log.Info("start");
        gate.Goal += GoalListener;
        ScreenTimer_OnTimeOut += ScreenTimer_OnTimeOutListener;
        Timer_OnTimeOut += Timer_OnTimeOutListener;
        conveyor.LostThePuck += LostThePuckListener;
        settings ??= ObjectRiferences.settings;
        if (settings is not null)
        {
            var game = settings.GetGameSettings();
            addClockBonusValue = game.bonusClockValue;
            addStarBonusValue = game.bonusStarValue;
            addScoreValue = game.scoreValue;
            var ui = settings.GetUiObjects();
            timerText = ui.timerText;
            screenTimerText = ui.screenTimerText;
            scoreText = ui.scoreText;
            tutorialPanel = ui.tutorialsPanel;
            canvasInterface = ui.canvasInterface;
        }
        if (Gameplay.Context is null)
        {
            Gameplay.Init(new TestContext());
        }
        Gameplay.Run();
    }

    private bool InterfaceShown() => canvasInterface is not null && canvasInterface.ActiveSelf;

    private IEnumerator HideTutorialRoutine()
    {
        var shown = Time.GameTime - startTimeTutotial;
        if (shown < TutorialSeconds)
        {
            yield return Wait.Seconds(TutorialSeconds - shown);
        }
        HideTut();
    }

    private void HideTut()
    {
        tutorialPanel?.SetActive(false);
        stateGame = StateGame.READINESS;
        Game();
    }

    private IEnumerator CountdownStandInRoutine()
    {
        timeOutIenumerator = true;
        yield return Wait.Seconds(CountdownStandIn);
        ScreenTimer_OnTimeOut?.Invoke();
    }
}

using System;
using Games.PelloBerries.Core;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Project.Events;

namespace Games.RoundFrame;

/// <summary>The round's remaining time, blinking red in its last five seconds and green when time is added.</summary>
public sealed class PanelTimer : PanelBase
{
    public Text? timerText;

    public void UpdateTimer(string value)
    {
        if (timerText is not null)
        {
            timerText.Content = value;
        }
    }

    public void ChangeTimerColor(Color value)
    {
        if (timerText is not null)
        {
            timerText.Color = value;
        }
    }

    public void Activate() => Object.SetActive(true);

    public void Deactivate() => Object.SetActive(false);
}

/// <summary>The round's own 3, 2, 1 before play.</summary>
public sealed class PanelStartGameTimer : PanelBase
{
    public Text? timerText;

    public void UpdateTimer(string value)
    {
        if (timerText is not null)
        {
            timerText.Content = value;
        }
    }

    public void Activate() => Object.SetActive(true);

    public void Deactivate() => Object.SetActive(false);
}

/// <summary>The session's score.</summary>
public sealed class PanelPoints : PanelBase
{
    public Text? pointsText;

    public void UpdatePoints()
    {
        if (pointsText is not null)
        {
            pointsText.Content = (Gameplay.Context?.Score ?? 0).ToString(Device.Invariant);
        }
    }

    protected override void InitializeInherit(GameEngineToken token) => UpdatePoints();
}

/// <summary>
/// The in-round display: the remaining time, the round's start countdown, the points, and the pause, resume,
/// restart and tutorial buttons. It is a session element of its own, asks the session to finish when the clock
/// reaches exactly 0, and is driven by the round manager at start, pause, resume, stop and when time or points come.
/// </summary>
public sealed class CanvasInterface : Component, IGameplayElement, IEventListener<GameEvent>
{
    /// <summary>The most the start countdown shows: a countdown of three seconds reads 3, 2, 1.</summary>
    public const int CountdownFirst = 3;

    private static readonly Color Red = Color.Hex("#E8473C");

    private static readonly Color Green = Color.Hex("#5BBF4A");

    public PanelStartGameTimer? panelStartGameTimer;

    public PanelTimer? panelTimer;

    public PanelPause? panelPause;

    public PanelInterface? panelInterface;

    public PanelPoints? panelPoints;

    private GameManager? gameManager;

    private bool isPrevTimerColorRed;

    private Jvk_Timer changeColorDelay = new();

    private GameEngineToken? token;

    private readonly TimeTexts timeTexts = new();

    private readonly PanelPause.ButtonClickDelegate _restart;

    private readonly PanelPause.ButtonClickDelegate _resume;

    private readonly PanelInterface.ButtonClickDelegate _pause;

    private readonly PanelInterface.ButtonClickDelegate _tutorial;

    public CanvasInterface()
    {
        _restart = ListenerRestartClickEvent;
        _resume = ListenerResumeClickEvent;
        _pause = ListenerPauseButtonClickEvent;
        _tutorial = ListenerTutorialButtonClickEvent;
    }

    private PanelBase?[] Panels => [panelStartGameTimer, panelTimer, panelPause, panelInterface, panelPoints];

    public bool IfActive() => Object.ActiveInHierarchy;

    public void GameStart(IGameplayContext context)
    {
        timeTexts.Reach(TimeTextsAhead(context));
        changeColorDelay = new Jvk_Timer();
        UpdateGameTimer();
        panelPause?.Deactivate();
        panelPoints?.UpdatePoints();
    }

    public void GameUpdate(IGameplayContext context)
    {
    }

    public void GameFinish(IGameplayContext context) => gameManager = null;

    public void HandleEvent(GameEvent e)
    {
        if (ReferenceEquals(e.Special, GameEvent.PAUSED))
        {
            panelPause?.Activate(true);
        }
    }

    public void StartGame()
    {
        changeColorDelay.Resume();
        panelStartGameTimer?.Deactivate();
    }

    public void PauseGame()
    {
        panelStartGameTimer?.Deactivate();
        changeColorDelay.Pause();
    }

    public void StopGame()
    {
        changeColorDelay.Pause();
        panelPause?.Activate(false);
        panelTimer?.UpdateTimer("0");
    }

    public void ResumeGame()
    {
        panelInterface?.Activate();
        panelPause?.Deactivate();
        panelStartGameTimer?.Activate();
        UpdateStartGameTimer();
    }

    public void DeactivatePanelPause() => panelPause?.Deactivate();

    /// <summary>Shows the new time in green for half a second; the round manager has added it to the clock already.</summary>
    public void AddTime(int value)
    {
        if (Gameplay.Context is { } context)
        {
            timeTexts.Reach(TimeTextsAhead(context));
        }
        UpdateGameTimer();
        panelTimer?.ChangeTimerColor(Green);
        changeColorDelay.Wait(0.5f);
    }

    /// <summary>The points panel always shows the session's score, whatever the value.</summary>
    public void AddPoints(int value) => panelPoints?.UpdatePoints();

    /// <summary>The remaining time to the hundredth, rounded down; white from 5 s up, blinking red and white below.</summary>
    public void UpdateGameTimer()
    {
        var left = Gameplay.Context?.Time.TimerValue ?? 0;
        var hundredths = (int)MathF.Floor(left * 100f);
        var shown = hundredths / 100f;
        panelTimer?.UpdateTimer(timeTexts.Of(hundredths));
        if (!changeColorDelay.IfReady())
        {
            return;
        }
        if (shown >= 5)
        {
            panelTimer?.ChangeTimerColor(Color.White);
            isPrevTimerColorRed = false;
            return;
        }
        panelTimer?.ChangeTimerColor(isPrevTimerColorRed ? Color.White : Red);
        changeColorDelay.Wait(1);
        isPrevTimerColorRed = !isPrevTimerColorRed;
    }

    /// <summary>The round manager's start countdown in whole seconds, plus one, and never more than three.</summary>
    public void UpdateStartGameTimer()
    {
        if (Gameplay.Finished)
        {
            return;
        }
        gameManager ??= GameEngine.GetInstance()?.GetManager<GameManager>();
        if (gameManager is null)
        {
            return;
        }
        var shown = Math.Min(gameManager.GetActivateGameTimerGetLeftTimeInS() + 1, CountdownFirst);
        panelStartGameTimer?.UpdateTimer(shown.ToString(Device.Invariant));
    }

    protected override void OnCreated() => changeColorDelay = new Jvk_Timer();

    /// <summary>The hundredths the clock can show from now on: all of the time left, and a few seconds over.</summary>
    private static int TimeTextsAhead(IGameplayContext context) => (int)MathF.Ceiling((context.Time.TimerValue + 5) * 100f);

    protected override void OnEnabled()
    {
        SessionRegistration.Join(this);
        if (panelPause is not null)
        {
            panelPause.OnRestartClickEvent += _restart;
            panelPause.OnResumeClickEvent += _resume;
        }
        if (panelInterface is not null)
        {
            panelInterface.OnPauseButtonClickEvent += _pause;
            panelInterface.OnTutorialButtonClickEvent += _tutorial;
        }
        token = GetComponent<GameEngineToken>() ?? Object.Add<GameEngineToken>();
        foreach (var panel in Panels)
        {
            panel?.Initialize(token);
        }
    }

    protected override void OnDisabled()
    {
        SessionRegistration.Leave(this);
        if (panelPause is not null)
        {
            panelPause.OnRestartClickEvent -= _restart;
            panelPause.OnResumeClickEvent -= _resume;
        }
        if (panelInterface is not null)
        {
            panelInterface.OnPauseButtonClickEvent -= _pause;
            panelInterface.OnTutorialButtonClickEvent -= _tutorial;
        }
        foreach (var panel in Panels)
        {
            if (panel is not null && panel.IsAlive() && token is not null)
            {
                panel.Destroy(token);
            }
        }
    }

    protected override void OnFrame()
    {
        UpdateGameTimer();
        UpdateStartGameTimer();
        if (Gameplay.Context is { } context && context.Time.TimerValue == 0)
        {
            Gameplay.Finish();
        }
    }

    private void ListenerPauseButtonClickEvent()
    {
        panelInterface?.Deactivate();
        Gameplay.Pause(true);
    }

    private void ListenerResumeClickEvent() => Gameplay.Resume();

    private void ListenerRestartClickEvent()
    {
        gameManager = null;
        Gameplay.Restart();
    }

    private void ListenerTutorialButtonClickEvent() => gameManager?.ListenerTutorialButtonClickEvent();
}

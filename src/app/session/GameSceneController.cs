using System;
using System.Collections;
using Pello.Engine;

namespace Project.Controllers;

/// <summary>
/// A HUD controller with its own pause and help buttons and a longer time-out: the first time the clock runs
/// out it pauses and shows the time-over panel, then the bonus panel, and resumes only when time was added
/// meanwhile; the second time it finishes after the time-over panel. Panels close themselves by hiding; a panel
/// the scene lacks is passed over. Its clock starts with the first point scored.
/// </summary>
public sealed class GameSceneController : Component, IGameplayElement
{
    public SceneObject? playingUI;

    public SceneObject? pauseUI;

    public SceneObject? timeIsOverUI;

    public SceneObject? resumingUI;

    public SceneObject? useBonusUI;

    public SceneObject? buttonPause;

    public SceneObject? buttonShowHelp;

    public float delayBeforeShowGameOver = 1;

    public Template? gameOverLoader;

    /// <summary>How many times the clock has run out in this session.</summary>
    public int timeOverCount;

    private readonly Action _pause;
    private readonly Action _help;
    private readonly Action _showGameOver;
    private Routine? _timeOver;

    public GameSceneController()
    {
        _pause = OnPause;
        _help = OnHelp;
        _showGameOver = ShowGameOver;
    }

    /// <summary>A new session: a time-out of the last session in this scene, ended or still showing its panels, is over.</summary>
    public void GameStart(IGameplayContext context)
    {
        timeOverCount = 0;
        StopRoutine(_timeOver);
        _timeOver = null;
    }

    public void GameUpdate(IGameplayContext context)
    {
        if (context.Time.Stopped && context.Score > 0)
        {
            context.Time.Start();
        }
        if (context.Time.IsOver && _timeOver is not { IsRunning: true })
        {
            _timeOver = StartRoutine(TimeOver(context));
        }
    }

    public void GameFinish(IGameplayContext context)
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

    public void ShowGameOver() => gameOverLoader?.Instantiate();

    protected override void OnEnabled()
    {
        Gameplay.AddElement(this);
        UIHelper.AttachOnClick(buttonPause, _pause);
        UIHelper.AttachOnClick(buttonShowHelp, _help);
    }

    protected override void OnDisabled()
    {
        Gameplay.RemoveElement(this);
        UIHelper.DetachOnClick(buttonPause, _pause);
        UIHelper.DetachOnClick(buttonShowHelp, _help);
    }

    protected override void OnFirstFrame()
    {
        playingUI?.SetActive(true);
        pauseUI?.SetActive(false);
        timeIsOverUI?.SetActive(false);
        resumingUI?.SetActive(false);
        useBonusUI?.SetActive(false);
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused && Gameplay.IsPlaying)
        {
            OnPause();
        }
    }

    private void OnPause()
    {
        Gameplay.Pause(true);
        Control.ShowControl(pauseUI);
    }

    private static void OnHelp() => Gameplay.Pause(true);

    private IEnumerator TimeOver(IGameplayContext context)
    {
        Log.Info("Game Timeover");
        Gameplay.Pause(true);
        timeOverCount++;
        yield return ShowAndWait(timeIsOverUI);
        if (timeOverCount > 1)
        {
            Gameplay.Finish();
            yield break;
        }
        yield return ShowAndWait(useBonusUI);
        if (context.Time.IsOver)
        {
            Gameplay.Finish();
            yield break;
        }
        yield return ShowAndWait(resumingUI);
        Log.Info("Game: continue");
        context.Time.Start();
        Gameplay.Resume();
    }

    /// <summary>Shows <paramref name="panel"/> and waits, checking once a frame, until it has hidden itself.</summary>
    private static IEnumerator ShowAndWait(SceneObject? panel)
    {
        if (panel is null)
        {
            yield break;
        }
        var control = Control.ShowControl(panel);
        while (panel.IsAlive() && (control?.Visible ?? panel.ActiveSelf))
        {
            yield return null;
        }
    }

}

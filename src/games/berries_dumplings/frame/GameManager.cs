using System.Collections.Generic;
using Games.PelloBerries.Core;
using Pello.Engine;
using Project;

namespace Games.RoundFrame;

/// <summary>
/// Runs the round: holds it behind the tutorial, counts the round's own 3 s down, starts it (the managers that go
/// with the round, their timers, the session clock), holds it again on a pause and stops it for good when the
/// session finishes. The one place where the game adds points and time.
/// </summary>
public sealed class GameManager : ManagerBase
{
    /// <summary>Seconds of the round's own countdown before play.</summary>
    public const float CountdownSeconds = 3f;

    private readonly List<IHeldWithRound> heldWithRound = [];

    private TutorialManager? tutorialManager;

    private GameParametersBase? gameSettings;

    private Jvk_Timer? activateGameTimer;

    private bool isGameStopped;

    private bool isGameStarted;

    private bool isGamePaussed;

    private IGameplayContext? session;

    private static CanvasInterface? Hud => GameEngine.GetInstance()?.canvasInterface is { } hud && hud.IsAlive() && hud.IfActive() ? hud : null;

    public void PauseGame()
    {
        Hud?.PauseGame();
        foreach (var manager in heldWithRound)
        {
            manager.HoldWithRound();
        }
        isGameStarted = false;
        isGamePaussed = true;
        Gameplay.Context?.Time.Stop();
    }

    /// <summary>With the tutorial open only hides the pause panel; otherwise counts the full 3 s again (none without the HUD).</summary>
    public void ResumeGame()
    {
        if (tutorialManager is not null && tutorialManager.IfActivate())
        {
            Hud?.DeactivatePanelPause();
            return;
        }
        if (Hud is { } hud)
        {
            activateGameTimer = new Jvk_Timer().Wait(CountdownSeconds);
            hud.ResumeGame();
        }
        else
        {
            activateGameTimer = new Jvk_Timer().Wait(0f);
        }
        isGamePaussed = false;
    }

    public void StartGame()
    {
        foreach (var manager in heldWithRound)
        {
            manager.StartWithRound();
        }
        Hud?.StartGame();
        isGameStarted = true;
        Gameplay.Context?.Time.Start();
    }

    public void StopGame()
    {
        Hud?.StopGame();
        isGameStopped = true;
        foreach (var manager in heldWithRound)
        {
            manager.HoldWithRound();
        }
        isGameStarted = false;
        Gameplay.Context?.Time.Stop();
    }

    /// <summary>
    /// The HUD's tutorial button: where the game allows it, holds the round and opens the tutorial. Not while the
    /// session stands (the shell's countdown, a pause): the card would take no touch until the session went on.
    /// </summary>
    public void ListenerTutorialButtonClickEvent()
    {
        if (GameEngine.GetInstance()?.game is { TutorialButtonOpensTutorial: true } && Gameplay.IsPlaying)
        {
            PauseGame();
            tutorialManager?.ActivateTutorial();
        }
    }

    /// <summary>Points for the round; nothing once the session is no longer the one this round was made for, as a scene being left for another round's.</summary>
    public void AddPoints(int value)
    {
        if (OwnSession())
        {
            Gameplay.Context!.AddScore(value);
            Hud?.AddPoints(value);
        }
    }

    /// <summary>Seconds more for the round, on its own session only.</summary>
    public void AddTime(int value)
    {
        if (OwnSession())
        {
            Gameplay.Context!.Time.AddLimit(value);
            Hud?.AddTime(value);
        }
    }

    public bool IfGameStopped() => isGameStopped;

    public bool IfGamePaussed() => isGamePaussed;

    public bool IfGameStarted() => isGameStarted;

    /// <summary>The session game's own record for its mode; none on a session without one.</summary>
    public GameParametersBase? GetLevelSettings() => gameSettings;

    public int GetActivateGameTimerGetLeftTimeInS() => activateGameTimer?.GetLeftTimeInS() ?? 0;

    protected override void InitializeInherit(GameEngineToken token)
    {
        var engine = GameEngine.GetInstance();
        tutorialManager = engine?.GetManager<TutorialManager>();
        heldWithRound.Clear();
        foreach (var manager in engine?.Managers ?? [])
        {
            if (manager is IHeldWithRound held)
            {
                heldWithRound.Add(held);
            }
        }
        session = Gameplay.Context;
        gameSettings = session?.Game.GetSpecificParams();
    }

    protected override void StartInherit(GameEngineToken token) => PauseGame();

    private bool OwnSession() => session is not null && ReferenceEquals(Gameplay.Context, session);

    protected override void UpdateInherit(GameEngineToken token)
    {
        if (isGameStopped || isGamePaussed)
        {
            return;
        }
        if (activateGameTimer is not null && activateGameTimer.IfReady())
        {
            activateGameTimer = null;
            StartGame();
        }
    }

    protected override void FixedUpdateInherit(GameEngineToken token)
    {
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
    }
}

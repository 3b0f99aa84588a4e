using Games.PelloBerries.Core;
using Pello.Engine;
using Project;

namespace Games.RoundFrame;

/// <summary>
/// Shows the tutorial picture when a session starts and holds the round until the child has looked at it for
/// 1.5 s and touched the screen after a short fuse; then lets the round count down and shows the shared countdown.
/// </summary>
public sealed class TutorialManager : ManagerBase
{
    private GameManager? gameManager;

    private PanelTutorial? panelTutorial;

    private PanelInterface? panelInterface;

    private Jvk_Timer tutoriaFuseClickTimer = new();

    private Jvk_Timer tutoriaRequiredTimeDisplayTimer = new();

    private bool disableTutorial;

    public void ActivateTutorial()
    {
        panelInterface?.Deactivate();
        tutoriaFuseClickTimer.Wait(0.2, true);
        disableTutorial = false;
        panelTutorial?.Activate();
        Activate();
    }

    public void DisableTutorial()
    {
        panelTutorial?.Deactivate();
        Deactivate();
        gameManager?.ResumeGame();
        GameCountdownHUD.Instance?.Show();
    }

    protected override void InitializeInherit(GameEngineToken token)
    {
        var engine = GameEngine.GetInstance();
        gameManager = engine?.GetManager<GameManager>();
        panelTutorial = engine?.GetPanel<PanelTutorial>();
        panelInterface = engine?.GetPanel<PanelInterface>();
        tutoriaFuseClickTimer = new Jvk_Timer().Wait(0.2, true);
        tutoriaRequiredTimeDisplayTimer = new Jvk_Timer().Wait(1.5);
        disableTutorial = false;
    }

    protected override void StartInherit(GameEngineToken token) => ActivateTutorial();

    protected override void UpdateInherit(GameEngineToken token)
    {
        if (Input.TouchCount > 0 && tutoriaFuseClickTimer.IfReady())
        {
            disableTutorial = true;
        }
        if (disableTutorial && tutoriaRequiredTimeDisplayTimer.IfReady())
        {
            DisableTutorial();
        }
    }

    protected override void FixedUpdateInherit(GameEngineToken token)
    {
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
    }
}

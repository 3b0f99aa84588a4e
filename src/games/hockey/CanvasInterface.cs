using Pello.Engine;
using Project;

namespace Games.PelloHockey;

/// <summary>
/// Switches the round's panels each frame: the pause panel during a pause (none while the tutorial shows), the
/// interface during play, the end panel once the session has finished.
/// </summary>
public sealed class CanvasInterface : Component
{
    public SceneObject? pausePanel;
    public SceneObject? gameEndPanel;
    public SceneObject? uiPanel;

    protected override void OnFrame()
    {
        var tutorial = ObjectRiferences.gamaeManager?.GetStateGame() == StateGame.TUTORIAL;
        if (!tutorial && Gameplay.Paused)
        {
            Show(pause: true, end: false, ui: false);
        }
        if (tutorial && Gameplay.Paused)
        {
            Show(pause: false, end: false, ui: false);
        }
        if (Gameplay.IsPlaying)
        {
            Show(pause: false, end: false, ui: true);
        }
        if (Gameplay.Finished)
        {
            Show(pause: false, end: true, ui: false);
        }
    }

    private void Show(bool pause, bool end, bool ui)
    {
        pausePanel?.SetActive(pause);
        gameEndPanel?.SetActive(end);
        uiPanel?.SetActive(ui);
    }
}

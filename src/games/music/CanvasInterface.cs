using Pello.Engine;
using Project;

namespace Games.PelloMusic;

/// <summary>The rhythm scene's panels: in any pause the pause panel shows and the lane buttons and texts hide; in play the other way round.</summary>
public sealed class CanvasInterface : Component
{
    public SceneObject? pausePanel;
    public SceneObject? uiBtnsPanel;
    public SceneObject? uiTextPanel;

    protected override void OnFrame()
    {
        if (Gameplay.Paused)
        {
            Show(pausePanel, true);
            Show(uiBtnsPanel, false);
            Show(uiTextPanel, false);
        }
        else if (Gameplay.IsPlaying)
        {
            Show(pausePanel, false);
            Show(uiBtnsPanel, true);
            Show(uiTextPanel, true);
        }
    }

    private static void Show(SceneObject? panel, bool shown)
    {
        if (panel.IsAlive() && panel!.ActiveSelf != shown)
        {
            panel.SetActive(shown);
        }
    }
}

using Pello.Engine.Ui;

namespace Tolvo.SceneManagement;

/// <summary>A canvas button that switches to its scene: <see cref="safeTarget"/> by name when set, else <see cref="target"/>.</summary>
public sealed class GoToSceneButton : PointerClickBase
{
    public Scenes target;

    /// <summary>A scene name that wins over <see cref="target"/> when not empty.</summary>
    public string safeTarget = string.Empty;

    /// <summary>Clears the analytics game mode before switching.</summary>
    public bool resetGameMode;

    protected override void Click(PointerEventData eventData)
    {
        if (resetGameMode)
        {
            AnalyticsManager.game_mode = 0;
        }
        SceneLoaderBase.SwitchToScene(safeTarget.Length > 0 ? safeTarget : SceneLoader.NameOf(target), -1);
    }
}

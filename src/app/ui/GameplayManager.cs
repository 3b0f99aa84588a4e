using Pello.Engine;

namespace Project;

/// <summary>A game scene's manager of its foreground screen, the dark overlay behind an object brought to the front.</summary>
public sealed class GameplayManager : Component
{
    private static GameplayManager? _instance;

    public ScreenController? ForegroundScreenController { get; set; }

    /// <summary>The manager created last; it is not cleared when its scene ends.</summary>
    public static GameplayManager? GetInstance() => _instance;

    public void ShowForegroundScreen() => ForegroundScreenController?.Show();

    public void HideForegroundScreen() => ForegroundScreenController?.Hide();

    protected override void OnCreated() => _instance = this;
}

using Pello.Engine;

namespace Project;

/// <summary>The HUD's two flashing highlights, one for a tap on the game and one for an idle child, published as <see cref="Instance"/>.</summary>
public sealed class HUDFlashingContainer : Component
{
    /// <summary>The latest container created, while its object lives.</summary>
    public static HUDFlashingContainer? Instance => _instance is { Object.IsDestroyed: false } live ? live : null;

    public FlashingController? onGameClick;

    public FlashingController? onIdle;

    private static HUDFlashingContainer? _instance;

    protected override void OnCreated() => _instance = this;
}

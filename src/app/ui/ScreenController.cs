using Pello.Engine;

namespace Project;

/// <summary>A screen shown and hidden by its animator's "Show" and "Hide"; the hide animation ends by calling <see cref="Disable"/>.</summary>
public sealed class ScreenController : Component
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    private Animator? _animator;

    public void Show()
    {
        Object.SetActive(true);
        _animator?.SetTrigger(ShowTrigger);
    }

    public void Hide() => _animator?.SetTrigger(HideTrigger);

    public void Disable() => Object.SetActive(false);

    protected override void OnCreated() => _animator = GetComponent<Animator>();
}

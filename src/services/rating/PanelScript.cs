using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo.Rating;

/// <summary>
/// The rating dialog's root: its background dims in over the scene on real time, it takes part in the ordered
/// overlays (a higher one hides the whole dialog), and it starts the spoken request when it appears.
/// </summary>
public sealed class PanelScript : Component, IOrderedView
{
    /// <summary>The background's opacity once it has dimmed in.</summary>
    public const float TargetAlpha = 100 / 255f;

    /// <summary>The dialog's order among the overlays, set in the scene.</summary>
    public int order = 1;

    public bool animate;

    private Image? img;

    public void OnVisibilityChanged(bool visible) => Transform.LocalScale = visible ? Vec3.One : new Vec3(0, 0, 1);

    protected override void OnCreated() => img = GetComponent<Image>();

    protected override void OnEnabled()
    {
        ShowBackground();
        OrderedViewsManager.AddView(this, order);
        RateMeModule.PlaySound(true);
    }

    protected override void OnFrame()
    {
        if (!animate || img is null)
        {
            return;
        }
        img.Color = img.Color.WithAlpha((float)Mathx.MoveTowards(img.Color.A, TargetAlpha, Time.UnscaledDeltaTime));
        animate = img.Color.A != TargetAlpha;
    }

    protected override void OnDisabled() => OrderedViewsManager.RemoveView(this);

    /// <summary>Starts the dim from clear: a step of minus the current opacity lands on 0 from anything up to the target.</summary>
    private void ShowBackground()
    {
        if (img is not null)
        {
            img.Color = img.Color.WithAlpha((float)Mathx.MoveTowards(img.Color.A, TargetAlpha, -img.Color.A));
        }
        animate = true;
    }
}

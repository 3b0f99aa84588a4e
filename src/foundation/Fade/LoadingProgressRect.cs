using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>A rectangle that grows from the left of its parent with the loading progress.</summary>
public class LoadingProgressRect : LoadingWidget
{
    public RectTransform? rect { get; private set; }

    protected override void OnCreated() => rect = Transform as RectTransform;

    protected override void Show(double progress)
    {
        if (rect is not null)
        {
            rect.AnchorMax = new Vec2(progress, 1);
        }
    }

    protected override void Clear() => Show(0);
}

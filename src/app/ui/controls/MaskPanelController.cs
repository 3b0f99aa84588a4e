using Pello.Engine;
using Pello.Engine.Ui;

namespace Project.Controllers;

/// <summary>
/// The dimming mask under the panels sorted above it: shown at <see cref="maskAlpha"/> just beneath the deepest of
/// them while there is one, hidden and off otherwise. It changes the mask only when the need for it changes.
/// </summary>
public sealed class MaskPanelController : Component
{
    private const int NoDepth = -10000;

    public WidgetPanel? maskPanel;
    public float maskAlpha = 0.6f;

    private bool _currentValue;

    protected override void OnFirstFrame() => _currentValue = maskPanel is not null && maskPanel.Object.ActiveSelf;

    protected override void OnFrame()
    {
        if (maskPanel is null)
        {
            return;
        }
        var count = 0;
        var depth = NoDepth;
        var panels = WidgetPanel.Live;
        for (var i = 0; i < panels.Count; i++)
        {
            var panel = panels[i];
            if (panel != maskPanel && panel.SortingOrder > maskPanel.SortingOrder)
            {
                count++;
                depth = System.Math.Max(depth, panel.Depth);
            }
        }
        var shown = count > 0;
        if (shown == _currentValue)
        {
            return;
        }
        _currentValue = shown;
        if (shown)
        {
            maskPanel.Object.SetActive(true);
        }
        maskPanel.Alpha = shown ? maskAlpha : 0;
        maskPanel.Depth = depth - 1;
        if (!shown)
        {
            maskPanel.Object.SetActive(false);
        }
    }
}

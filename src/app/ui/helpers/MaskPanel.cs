using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>Keeps its panel one depth under the topmost other panel; with none above depth 0 it keeps its depth. Without a panel it removes itself.</summary>
public sealed class MaskPanel : Component
{
    private WidgetPanel? _panel;

    protected override void OnCreated()
    {
        _panel = GetComponent<WidgetPanel>();
        if (_panel is null)
        {
            Destroy();
        }
    }

    protected override void OnFirstFrame() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (_panel is null)
        {
            return;
        }
        var top = -1;
        var panels = WidgetPanel.Live;
        for (var i = 0; i < panels.Count; i++)
        {
            if (panels[i] != _panel)
            {
                top = System.Math.Max(top, panels[i].Depth);
            }
        }
        if (top > 0)
        {
            _panel.Depth = top - 1;
        }
    }
}

/*
 * Writes Text into the label at or below textLabel on the first frame and on every UpdateView
 * call; an empty Text is written too.
 */
using Pello.Engine;

namespace Project;

/// <summary>A dialog's one text, shown as given.</summary>
public sealed class TextView : Component
{
    public SceneObject? textLabel;

    public string Text { get; set; } = string.Empty;

    public static TextView? GetView(SceneObject? target) => target?.GetComponentInChildren<TextView>(includeInactive: true);

    public void UpdateView() => DialogLabels.SetText(textLabel, Text);

    protected override void OnFirstFrame() => UpdateView();
}

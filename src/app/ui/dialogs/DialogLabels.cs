using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>Writes a dialog's texts into the first label of an object or its children.</summary>
internal static class DialogLabels
{
    public static void SetText(SceneObject? target, string text)
    {
        if (target?.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Content = text;
        }
    }
}

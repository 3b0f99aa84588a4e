using Pello.Engine;

namespace Project;

/// <summary>A dialog that shows a text as given, not looked up.</summary>
public sealed class TextDialogContext(string text) : DialogContext
{
    public string Text { get; } = text;

    public override void InitDialog(SceneObject content)
    {
        if (TextView.GetView(content) is { } view)
        {
            view.Text = Text;
            view.UpdateView();
        }
    }
}

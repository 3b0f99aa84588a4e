using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>A dialog with a title and a text, both text keys, and a picture.</summary>
public sealed class MessageDialogContext(string text) : DialogContext
{
    public string Text { get; } = text;

    public string Title { get; set; } = string.Empty;

    public Texture? Picture { get; set; }

    public override void InitDialog(SceneObject content)
    {
        if (MessageDialogView.GetView(content) is { } view)
        {
            view.Text = LocalizationManager.GetString(Text);
            view.Title = LocalizationManager.GetString(Title);
            view.Picture = Picture;
            view.UpdateView();
        }
    }
}

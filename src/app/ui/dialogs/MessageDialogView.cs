using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>A dialog's title, text and picture; empty values leave what the labels show.</summary>
public sealed class MessageDialogView : Component
{
    public SceneObject? titleLabel;

    public SceneObject? textLabel;

    public SceneObject? dialogPicture;

    public string Text { get; set; } = string.Empty;

    public string Title { get; set; } = string.Empty;

    public Texture? Picture { get; set; }

    /// <summary>The first view on <paramref name="target"/> or below it; none for no target.</summary>
    public static MessageDialogView? GetView(SceneObject? target) => target?.GetComponentInChildren<MessageDialogView>(includeInactive: true);

    public void UpdateView()
    {
        if (Text.Length > 0)
        {
            DialogLabels.SetText(textLabel, Text);
        }
        if (Title.Length > 0)
        {
            DialogLabels.SetText(titleLabel, Title);
        }
        if (Picture is not null && dialogPicture?.GetComponentInChildren<WidgetTexture>(includeInactive: true) is { } picture)
        {
            picture.MainTexture = Picture;
        }
    }

    protected override void OnFirstFrame() => UpdateView();
}

using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// An achievement's card: title, description and picture, with its completed elements shown only once the player
/// has it. A tap opens the detail dialog when the card has one.
/// </summary>
public sealed class AchievementView : Component, IWidgetClickHandler
{
    private const string Missing = "N/A";

    public SceneObject? title;

    public SceneObject? description;

    public SceneObject? picture;

    /// <summary>The detail dialog's template; none for a card without one.</summary>
    public Template? detailViewPrefab;

    public List<SceneObject> completedElements = [];

    private Achievement? _achievement;

    public Achievement? Achievement
    {
        get => _achievement;
        set => _achievement = value;
    }

    public static AchievementView? GetView(SceneObject? target) => target?.GetComponentInChildren<AchievementView>(includeInactive: true);

    /// <summary>The tint of a badge not yet earned: its own picture, faded into the card.</summary>
    public static readonly Color LockedTint = new(1, 1, 1, 0.4f);

    public void UpdateView()
    {
        if (Achievement is not { } achievement)
        {
            DialogLabels.SetText(title, Missing);
            DialogLabels.SetText(description, Missing);
            SetPicture(null, enabled: false);
            return;
        }
        DialogLabels.SetText(title, achievement.LocalizedTitle);
        DialogLabels.SetText(description, achievement.LocalizedDescription);
        var completed = App.Player?.Progress.AchievementIsCompleted(achievement.id) ?? false;
        SetPicture(achievement.GetPicture(), completed);
        foreach (var element in completedElements)
        {
            element.SetActive(completed);
        }
    }

    public void OnClick()
    {
        if (detailViewPrefab is not null)
        {
            ShowDetailView();
        }
    }

    /// <summary>Opens the award's own board over the list, filled by its context.</summary>
    public void ShowDetailView()
    {
        if (detailViewPrefab is not null && Achievement is { } achievement)
        {
            StartRoutine(Dialog.ShowDialog(detailViewPrefab, new AchievementDialogContext(achievement)));
        }
    }

    protected override void OnCreated() => WidgetEvents.Of(Object);

    protected override void OnFirstFrame() => UpdateView();

    /// <summary>
    /// An earned award shows its badge; one not yet earned shows the same badge pale, so a child who cannot read
    /// still sees what each award is (a badge without a picture keeps the one it was drawn with). A card with no
    /// achievement has none.
    /// </summary>
    private void SetPicture(Sprite? sprite, bool enabled)
    {
        if (picture is null)
        {
            return;
        }
        if (picture.GetComponentInChildren<WidgetTexture>(includeInactive: true) is { } texture)
        {
            if (sprite is not null || Achievement is null)
            {
                texture.MainTexture = sprite?.Texture;
            }
            texture.Color = enabled || sprite is null ? Color.White : LockedTint;
        }
        if (picture.GetComponentInChildren<Selectable>(includeInactive: true) is { } button)
        {
            button.Interactable = enabled;
        }
    }
}

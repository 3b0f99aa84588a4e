using System;
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Events;
using Tolvo;

namespace Project;

/// <summary>The picture and title of a difficulty mode, as the new-difficulty dialog shows it; a tap is told to <see cref="OnClick"/>.</summary>
public sealed class NewDiffLevelView : Component, IEventListener<GameEvent>
{
    public static event Action<NewDiffLevelView>? OnClick;

    public SceneObject? titleHolder;

    public SceneObject? avatarView;

    public DifficultyMode mode;

    public DifficultyMode Mode
    {
        get => mode;
        set => mode = value;
    }

    public static NewDiffLevelView? GetView(SceneObject? target) => target?.GetComponentInChildren<NewDiffLevelView>(includeInactive: true);

    /// <summary>Shows the mode's item of the app settings: its name in the current language and its picture.</summary>
    public void UpdateView()
    {
        if (AppSettings.current is not { } settings)
        {
            return;
        }
        var item = settings.difficulty.GetItem(mode);
        DialogLabels.SetText(titleHolder, LocalizationManager.GetString(item.levelName));
        if (avatarView?.GetComponentInChildren<WidgetTexture>(includeInactive: true) is { } picture)
        {
            picture.MainTexture = item.levelTexture.Length == 0 ? null : Resources.Load<Texture>(item.levelTexture);
        }
    }

    public void HandleEvent(GameEvent e)
    {
    }

    protected override void OnFirstFrame()
    {
        if (Object.GetComponentInChildren<Collider>() is { } collider)
        {
            WidgetEvents.Of(collider.Object).Clicked.AddListener(() => OnClick?.Invoke(this));
        }
        UpdateView();
    }

    protected override void OnEnabled() => Notification<GameEvent>.AddListener(this);

    protected override void OnDisabled() => Notification<GameEvent>.RemoveListener(this);
}

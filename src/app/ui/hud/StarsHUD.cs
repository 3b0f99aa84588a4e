/*
 * Takes its number from the game manager, not from the events, which only say when to read it
 * again. Progress events just rewrite the text, while an event of the chosen good also sets the
 * animator's trigger and plays the clip, if there are any.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Events;
using Tolvo.Audio;

namespace Project;

/// <summary>The catalogue's possible stars ("/" and the total), refreshed when progress or its good changes.</summary>
public sealed class StarsHUD : HUDBehaviour, IEventListener<PlayerEvent>, IEventListener<GoodEvent>
{
    private const string ChangedTrigger = "Changed";

    public Good? item;

    public AudioClip? changedClip;

    private Animator? _anim;

    public void HandleEvent(PlayerEvent e)
    {
        if (e.Special == PlayerEvent.PROGRESS_UPDATED || e.Special == PlayerEvent.PROGRESS_SYNCHRONIZED)
        {
            Refresh();
        }
    }

    public void HandleEvent(GoodEvent e)
    {
        // With no item set, good events are all ignored; for the item, any kind of event passes,
        // not just a balance change.
        if (item is null || e.ItemId != item.itemId)
        {
            return;
        }
        Refresh();
        _anim?.SetTrigger(ChangedTrigger);
        if (changedClip is not null)
        {
            AudioController.PlaySound(changedClip, StreamGroup.FX);
        }
    }

    protected override void OnCreated() => _anim = GetComponent<Animator>();

    protected override void OnEnabled()
    {
        // Catches up with changes that came while it was disabled and not listening.
        Refresh();
        Notification<PlayerEvent>.AddListener(this);
        Notification<GoodEvent>.AddListener(this);
    }

    protected override void OnDisabled()
    {
        Notification<PlayerEvent>.RemoveListener(this);
        Notification<GoodEvent>.RemoveListener(this);
    }

    private void Refresh()
    {
        if (GetComponentInChildren<Text>() is { } label)
        {
            // Without a game manager the label reads "/0"; a total of 120 reads "/120".
            label.Content = "/" + (App.GameManager?.GetTotalStarsCount() ?? 0).ToString(Device.Invariant);
        }
    }
}

/*
 * Listens for good events only while enabled; a matching balance change rewrites the label first,
 * then lets the components beside it react through Changed.
 */
using Pello.Engine.Ui;
using Project.Events;

namespace Project;

/// <summary>A good's counter, refreshed when that good's balance, or its unlimited companion's, changes; it reads "x0".</summary>
public sealed class ShopItemHUD : HUDBehaviour, IEventListener<GoodEvent>
{
    private const string Shown = "x0";

    public Good? good;

    public WidgetLabel? label;

    public void HandleEvent(GoodEvent e)
    {
        if (e.Special != GoodEvent.BALANCE_CHANGED || good is null)
        {
            return;
        }
        // The companion is matched by its own id: with good "a" and companion "b", events for "a"
        // and "b" pass and "c" is ignored.
        if (e.ItemId == good.itemId || (good.unlimitGood is { } unlimited && e.ItemId == unlimited.itemId))
        {
            Refresh();
            Changed();
        }
    }

    /// <summary>
    /// Fills the label without calling Changed, so the first text sets off no reaction.
    /// </summary>
    protected override void OnFirstFrame() => Refresh();

    protected override void OnEnabled() => Notification<GoodEvent>.AddListener(this);

    protected override void OnDisabled() => Notification<GoodEvent>.RemoveListener(this);

    private void Refresh()
    {
        if (label is not null)
        {
            label.Content = Shown;
        }
    }
}

using System;
using Pello.Engine;
using Project.Events;

namespace Project.Controllers;

/// <summary>
/// The panel that offers a bonus good when the clock has run out. With no shop to offer it says so and closes;
/// the use button asks the parental gate before the shop opens.
/// </summary>
public sealed class UseBonusController : Component, IEventListener<GoodEvent>
{
    public Good? useItem;

    public float timeBonus = 5;

    public UseBonusView? bonusView;

    public SceneObject? cancelButton;

    public string timeUnits = string.Empty;

    public string enoughText = string.Empty;

    public string notEnoughText = string.Empty;

    public SceneObject? useBonusControl;

    public SceneObject? miniShopControl;

    private readonly Action _cancel;
    private readonly Action _use;

    public UseBonusController()
    {
        _cancel = Close;
        _use = Use;
    }

    public void UpdateView()
    {
        if (bonusView is null)
        {
            return;
        }
        bonusView.Amount = 0;
        if (miniShopControl is null)
        {
            Close();
            return;
        }
        bonusView.Text = notEnoughText + " " + (useItem?.title ?? string.Empty) + " ?";
    }

    public void HandleEvent(GoodEvent e)
    {
        if (useItem is not null && e.ItemId == useItem.itemId)
        {
            UpdateView();
            Control.FocusControl(useBonusControl);
        }
    }

    protected override void OnFirstFrame() => UpdateView();

    protected override void OnEnabled()
    {
        Notification<GoodEvent>.AddListener(this);
        UIHelper.AttachOnClick(cancelButton, _cancel);
        if (bonusView is not null)
        {
            bonusView.OnUseBonus = _use;
        }
    }

    protected override void OnDisabled()
    {
        Notification<GoodEvent>.RemoveListener(this);
        UIHelper.DetachOnClick(cancelButton, _cancel);
        if (bonusView is not null)
        {
            bonusView.OnUseBonus = null;
        }
    }

    /// <summary>The panel closes as a control, which the time-over flow waits for.</summary>
    private void Close()
    {
        if (Control.CloseControl(Object) is null)
        {
            Object.SetActive(false);
        }
    }

    private void Use() => ParentalGate.ShowGate(passed =>
    {
        if (passed)
        {
            Control.FocusControl(miniShopControl);
        }
    });
}

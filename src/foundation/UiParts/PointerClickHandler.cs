/*
 * Passes each tap that the base class lets through on to the subscribed callbacks.
 */
using System;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>Raises <see cref="click"/> on a tap.</summary>
public class PointerClickHandler : PointerClickBase
{
    public event Action<PointerEventData>? click;

    /// <summary>
    /// Adds without replacing: a callback given twice runs twice per tap.
    /// </summary>
    public PointerClickHandler OnClick(Action<PointerEventData> callback)
    {
        click += callback;
        return this;
    }

    protected override void Click(PointerEventData eventData) => click?.Invoke(eventData);
}

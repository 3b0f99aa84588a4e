using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// Null-safe steps on widgets of the widget toolkit: each does nothing when its target, or the widget it looks for,
/// is missing. A widget is looked for in the target and below, switched-off parts too, so a panel can be set up
/// while it is still hidden or being switched on.
/// </summary>
public static class UIHelper
{
    /// <summary>Sets the text of the first label in <paramref name="target"/> and below.</summary>
    public static void SetText(SceneObject? target, string text) => SetText(target?.GetComponentInChildren<Text>(includeInactive: true), text);

    public static void SetText(Text? label, string text) => label?.Content = text;

    /// <summary>Switches the first widget button in <paramref name="target"/> and below on or off.</summary>
    public static void SetEnabled(SceneObject? target, bool enabled) => target?.GetComponentInChildren<WidgetButton>(includeInactive: true)?.Enabled = enabled;

    /// <summary>Adds <paramref name="handler"/> to the clicks of <paramref name="target"/>, giving it the relay when it has none.</summary>
    public static void AttachOnClick(SceneObject? target, Action handler)
    {
        if (target is not null)
        {
            WidgetEvents.Of(target).Clicked.AddListener(handler);
        }
    }

    public static void DetachOnClick(SceneObject? target, Action handler) => target?.GetComponent<WidgetEvents>()?.Clicked.RemoveListener(handler);

    public static void DetachAllActionOnClick(SceneObject? target) => target?.GetComponent<WidgetEvents>()?.Clicked.RemoveAllListeners();

    public static void SetTexture(WidgetTexture? widget, Texture? texture) => widget?.MainTexture = texture;

    public static void SetTexture(SceneObject? target, Texture? texture) => SetTexture(target?.GetComponentInChildren<WidgetTexture>(includeInactive: true), texture);

    /// <summary>Switches <paramref name="target"/> on or off, only when its own flag differs.</summary>
    public static void Activate(SceneObject? target, bool value)
    {
        if (target is not null && target.ActiveSelf != value)
        {
            target.SetActive(value);
        }
    }

    public static void Activate(IEnumerable<SceneObject?>? targets, bool value)
    {
        foreach (var target in targets ?? [])
        {
            Activate(target, value);
        }
    }

    /// <summary>The object's own flag; false for no object.</summary>
    public static bool IsActive(SceneObject? target) => target?.ActiveSelf ?? false;
}

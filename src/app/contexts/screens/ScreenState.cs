namespace Ombra.UI.Models;

/// <summary>Where a screen stands in its show and hide transitions.</summary>
public enum ScreenState
{
    TRANSITION_ON = 0,
    ACTIVE = 1,
    TRANSITION_OFF = 2,
    HIDDEN = 3,
}

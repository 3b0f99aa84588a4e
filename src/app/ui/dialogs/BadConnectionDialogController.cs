using Pello.Engine;

namespace Project;

/// <summary>A connection warning that goes away when the user comes back to the app.</summary>
public sealed class BadConnectionDialogController : Component
{
    protected override void OnAppFocus(bool focused)
    {
        if (focused)
        {
            Object.Destroy();
        }
    }
}

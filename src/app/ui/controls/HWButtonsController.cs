using Pello.Engine;

namespace Project.Controllers;

/// <summary>Kept for scenes that carry it; the device's keys are handled by the back-key controller.</summary>
public sealed class HWButtonsController : Component
{
    /// <summary>Kept with the controller; nothing reads it.</summary>
    public SceneObject? menuNavigation;
}

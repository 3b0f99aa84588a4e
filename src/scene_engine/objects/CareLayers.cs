namespace Vyr.Objects;

/// <summary>The two layers the care scenes draw their objects in.</summary>
public static class CareLayers
{
    /// <summary>Objects lying in the scene.</summary>
    public const string Interactable = "Vyr_InteractableObjects";

    /// <summary>An object the child holds, drags or has brought to the front.</summary>
    public const string Active = "Vyr_ActiveObjects";
}

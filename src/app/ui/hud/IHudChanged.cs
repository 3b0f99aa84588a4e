namespace Project;

/// <summary>A component that reacts when a HUD display beside it on its object has changed.</summary>
public interface IHudChanged
{
    void OnChanged();
}

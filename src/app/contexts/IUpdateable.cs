namespace Ombra.Core;

/// <summary>Something ticked once a frame by the update service.</summary>
public interface IUpdateable
{
    void OnUpdate();
}

namespace Ombra.Core.Services;

/// <summary>Ticks its subscribers once a frame, lowest priority value first; changes take effect at the next tick.</summary>
public interface IUpdateService
{
    void Subscribe(IUpdateable updateable, int priority);

    void Unsubscribe(IUpdateable updateable);
}

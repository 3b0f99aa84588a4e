namespace Ombra.Core.Services;

/// <summary>The app-wide smoothed frame time.</summary>
public interface ITimeService
{
    GameTime Time { get; }

    /// <summary>Restarts the smoothing window; the totals keep running.</summary>
    void Reset();
}

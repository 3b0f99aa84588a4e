namespace Pello.Engine;

/// <summary>
/// Gives back the memory a scene's loading left, once the scene has settled. The collection at a scene change runs
/// before the new scene builds; the build, its drawings read and rasterised and their pixels handed to the host
/// then leave a heap committed far above what stays live. Once no raster has been pending or landed for
/// <see cref="QuietFrames"/> frames, one more full collection gives that back, and the host is told, so it can give
/// back the native memory freed with it. Each later quiet spell after rasters (a picture asking for a new size,
/// drawings coming into view) tells the host again; it collects again only once rasters of
/// <see cref="RecollectAfterBytes"/> have landed since the last collection, as a collection's pause would show.
/// Only runtimes that reclaim memory on scene changes do this.
/// </summary>
internal sealed class SettledReclaim : IRuntimeSystem
{
    /// <summary>Frames without pending rasters after which a scene counts as settled: half a second at 60 frames a second.</summary>
    public const int QuietFrames = 30;

    /// <summary>Bytes of rasters landed since the last collection after which a quiet spell collects again: about two full screens of pixels.</summary>
    public const long RecollectAfterBytes = 8L * 1024 * 1024;

    private readonly Runtime _runtime;
    private bool _collects;
    private bool _armed;
    private int _quiet;
    private long _landedAtCollection;
    private long _landedSeen;

    public SettledReclaim(Runtime runtime)
    {
        _runtime = runtime;
        runtime.SceneSystem.ActiveChanged += (_, _) => ArmCollection();
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.EndOfFrame || !_runtime.ReclaimsMemoryOnSceneChange)
        {
            return;
        }
        var art = _runtime.GetSystem<ArtSystem>();
        var landed = art?.LandedBytes ?? 0;
        if (art is { Pending: > 0 } || landed != _landedSeen)
        {
            // Rasters still to come, or some just landed: their pixels go to the host when next drawn.
            _landedSeen = landed;
            _armed = true;
            _quiet = 0;
            return;
        }
        if (!_armed || ++_quiet < QuietFrames)
        {
            return;
        }
        _armed = false;
        _quiet = 0;
        var collects = _collects || landed - _landedAtCollection >= RecollectAfterBytes;
        if (collects)
        {
            _collects = false;
            _landedAtCollection = landed;
            SceneSystem.Reclaim();
        }
        _runtime.RaiseMemoryReclaimed(collects);
    }

    private void ArmCollection()
    {
        _collects = _armed = true;
        _quiet = 0;
    }
}

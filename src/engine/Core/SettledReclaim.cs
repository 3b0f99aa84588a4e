namespace Pello.Engine;

/// <summary>
/// Gives back the memory a scene's loading left, once the scene has settled. The collection at a scene change runs
/// before the new scene builds; the build, its drawings read and rasterised and their pixels handed to the host
/// then leave a heap committed far above what stays live. Once no raster has been pending for
/// <see cref="QuietFrames"/> frames, one more full collection gives that back, and the host is told, so it can give
/// back the native memory freed with it. Rasters made after that (a picture asking for a new size) leave native
/// memory only: each later quiet spell tells the host again, without a collection, whose pause would show in play.
/// Only runtimes that reclaim memory on scene changes do this.
/// </summary>
internal sealed class SettledReclaim : IRuntimeSystem
{
    /// <summary>Frames without pending rasters after which a scene counts as settled: half a second at 60 frames a second.</summary>
    public const int QuietFrames = 30;

    private readonly Runtime _runtime;
    private bool _collects;
    private bool _armed;
    private int _quiet;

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
        if (_runtime.GetSystem<ArtSystem>() is { Pending: > 0 })
        {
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
        if (_collects)
        {
            _collects = false;
            SceneSystem.Reclaim();
        }
        _runtime.RaiseMemoryReclaimed();
    }

    private void ArmCollection()
    {
        _collects = _armed = true;
        _quiet = 0;
    }
}

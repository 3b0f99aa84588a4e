using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Threading;

namespace Pello.Engine;

/// <summary>
/// The runtime's vector art: drawings read once, and rasters made on a worker off the frame, landed on the main
/// thread at the top of a frame, cached per part and size, and owned by the scenes that asked for them. A raster
/// is freed (its texture disposed) at the end of the frame in which the last scene owning it unloaded; art asked
/// for by a kept object belongs to the kept scene and stays. Registers itself on first use.
/// </summary>
public sealed class ArtSystem : IRuntimeSystem
{
    /// <summary>Display sizes step by a quarter octave (19 %), so a small change of window size reuses a texture.</summary>
    public const int BucketsPerOctave = 4;

    /// <summary>The smallest and largest display scales, texture pixels per file unit.</summary>
    public const double MinScale = 1.0 / 64, MaxScale = 64;

    private readonly Runtime _runtime;
    private readonly ArtWorker _worker = new();
    private readonly Dictionary<string, VectorArt> _files = [];
    private readonly Dictionary<string, VectorArt> _byName = new(StringComparer.Ordinal);
    private AppFolders? _byNameFolders;
    private readonly Dictionary<string, Lazy<VectorArt?>> _reading = [];
    private readonly Dictionary<(string Key, double Scale), ArtTexture> _textures = [];
    private readonly ConcurrentQueue<(ArtTexture Target, ArtRaster? Raster)> _landed = new();
    private readonly List<ArtTexture> _orphans = [];
    private readonly Action _landAll;
    private bool _warmUpQueued;
    private int _drawn;

    private ArtSystem(Runtime runtime)
    {
        _runtime = runtime;
        _landAll = LandAll;
        runtime.SceneSystem.Unloaded += OnSceneUnloaded;
    }

    /// <summary>The art system of the current runtime, added to it on first use.</summary>
    public static ArtSystem Of()
    {
        var runtime = Runtime.Current;
        var system = runtime.GetSystem<ArtSystem>();
        if (system is null)
        {
            system = new ArtSystem(runtime);
            runtime.AddSystem(system);
        }
        return system;
    }

    /// <summary>Where rasters are kept between runs, read back before drawing and written after; none keeps nothing.</summary>
    public RasterCache? Cache { get; set; }

    /// <summary>Rasters drawn from their drawings since the runtime began, rather than read back from the cache.</summary>
    public int Drawn => Volatile.Read(ref _drawn);

    /// <summary>Rasters queued or being made.</summary>
    public int Pending => _worker.Outstanding;

    /// <summary>Bytes of pixels of every raster landed so far: what their copies, once handed to the host, leave to collect.</summary>
    public long LandedBytes { get; private set; }

    /// <summary>Rasters kept, landed or not.</summary>
    public int Count => _textures.Count;

    /// <summary>
    /// Whether art that objects of <paramref name="scene"/> asked for is still to land: a picture of that scene
    /// would show nothing, or an older size, if the screen were uncovered now. Rasters that failed do not count.
    /// </summary>
    public bool IsPendingIn(Scene scene)
    {
        foreach (var texture in _textures.Values)
        {
            if (!texture.IsReady && !texture.Failed && texture.Owners.Contains(scene))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Reads a drawing from the content folder (a path such as <c>"art/pello.svg"</c> that stays inside it) or from
    /// a full path, once per runtime. A missing or unreadable file logs an error naming it and gives none.
    /// </summary>
    public VectorArt? Load(string file)
    {
        // A template asks for its drawings by name for every copy it makes: the name is resolved to its full path
        // once, for as long as the runtime keeps its folders, rather than building the path's strings each time.
        if (_runtime.Folders != _byNameFolders)
        {
            _byName.Clear();
            _byNameFolders = _runtime.Folders;
        }
        if (_byName.TryGetValue(file, out var named))
        {
            return named;
        }
        if (ContentFiles.Resolve(file) is not { } path)
        {
            return null;
        }
        if (!_files.TryGetValue(path, out var art))
        {
            // A file being read ahead is waited for, the rest of its reading only, rather than read a second time.
            art = _reading.Remove(path, out var reading) ? reading.Value : VectorArt.Read(path);
            if (art is null)
            {
                return null;
            }
            _files[path] = art;
        }
        _byName[file] = art;
        return art;
    }

    /// <summary>
    /// Starts reading <paramref name="files"/> on the thread pool, so that a later <see cref="Load"/> of each finds
    /// it read rather than reading it inside a frame: for drawings a scene shows only once play has begun, such as
    /// what a round builds at a tap. Files already read or being read, and files not found, are left alone.
    /// </summary>
    public void Preload(params string[] files)
    {
        foreach (var file in files)
        {
            if (ContentFiles.Resolve(file) is not { } path || _files.ContainsKey(path) || _reading.ContainsKey(path) || !System.IO.File.Exists(path))
            {
                continue;
            }
            BackgroundWork.Queue(static r => ReadAhead(r), Reading(path));
        }
    }

    /// <summary>The reading of the file at <paramref name="path"/> ahead of its load, begun now unless it already was.</summary>
    private Lazy<VectorArt?> Reading(string path)
    {
        if (!_reading.TryGetValue(path, out var reading))
        {
            reading = new Lazy<VectorArt?>(() => VectorArt.Read(path), LazyThreadSafetyMode.ExecutionAndPublication);
            _reading[path] = reading;
        }
        return reading;
    }

    /// <summary>
    /// Reads <paramref name="file"/> ahead as <see cref="Preload"/> does and then, off the frame, records the pictures
    /// of the parts <paramref name="partsOf"/> picks from it, each in the lane that will draw it: when a scene later
    /// asks for their rasters, at whatever size it shows them, only the drawing is left. For the art of the scene
    /// that comes next, while the current one shows. A file not found, and parts that cannot be recorded, are left
    /// to the scene that asks for them, which meets the fault as it would have.
    /// </summary>
    public void RecordAhead(string file, Func<VectorArt, IEnumerable<ArtPart>> partsOf)
    {
        if (ContentFiles.Resolve(file) is not { } path || !System.IO.File.Exists(path))
        {
            return;
        }
        if (_files.TryGetValue(path, out var known))
        {
            BackgroundWork.Queue(static s => s.System.RecordParts(s.Art, s.PartsOf), (System: this, Art: known, PartsOf: partsOf));
            return;
        }
        BackgroundWork.Queue(static s => s.System.RecordParts(s.Reading, s.PartsOf), (System: this, Reading: Reading(path), PartsOf: partsOf));
    }

    /// <summary>Queues the recording of each part <paramref name="partsOf"/> picks from the drawing once it is read.</summary>
    private void RecordParts(Lazy<VectorArt?> reading, Func<VectorArt, IEnumerable<ArtPart>> partsOf)
    {
        VectorArt? art;
        try
        {
            art = reading.Value;
        }
        catch (Exception)
        {
            // The lazy value keeps the exception: the frame that loads the file meets it as it would have.
            return;
        }
        if (art is not null)
        {
            RecordParts(art, partsOf);
        }
    }

    private void RecordParts(VectorArt art, Func<VectorArt, IEnumerable<ArtPart>> partsOf)
    {
        try
        {
            foreach (var part in partsOf(art))
            {
                _worker.Queue(part, lane => lane.RecordAhead(part));
            }
        }
        catch (Exception)
        {
            // Parts that cannot be picked are met again, and logged, where a scene builds them.
        }
    }

    /// <summary>Reads a file ahead; a failure is kept in <paramref name="reading"/> and surfaces where the file is loaded.</summary>
    private static void ReadAhead(Lazy<VectorArt?> reading)
    {
        try
        {
            _ = reading.Value;
        }
        catch (Exception)
        {
            // The lazy value keeps the exception: the frame that loads the file meets it as it would have.
        }
    }

    /// <summary>Starts the one-time cost of the first drawing (about 0.3 s) on the worker, e.g. while the window opens.</summary>
    public void WarmUp()
    {
        if (_warmUpQueued)
        {
            return;
        }
        _warmUpQueued = true;
        _worker.Queue(ArtRasteriser.WarmUp);
    }

    /// <summary>
    /// A display raster of <paramref name="part"/> at about <paramref name="scale"/> texture pixels per file unit,
    /// rounded up to a size step. The same part and step give the same texture. It is made off the frame and
    /// lands at the top of a later frame; it belongs to <paramref name="owner"/>'s scene (the active one when none).
    /// </summary>
    public ArtTexture Request(ArtPart part, double scale, SceneObject? owner = null) => Ask(part, BucketScale(scale), SceneOf(owner), direct: true);

    /// <summary>As <see cref="Request"/>, at exactly <paramref name="scale"/>: the fixed authored size, for games that count pixels.</summary>
    public ArtTexture RequestExact(ArtPart part, double scale, SceneObject? owner = null) => Ask(part, scale, SceneOf(owner), direct: true);

    /// <summary>The display scale that <paramref name="scale"/> rounds up to: a whole quarter octave.</summary>
    public static double BucketScale(double scale) => Math.Pow(2, (double)BucketOf(scale) / BucketsPerOctave);

    /// <summary>The size step of a display scale; steps differ by a quarter octave.</summary>
    public static int BucketOf(double scale)
    {
        var s = double.IsFinite(scale) ? Math.Clamp(scale, MinScale, MaxScale) : 1;
        return (int)Math.Ceiling((Math.Log2(s) * BucketsPerOctave) - 1e-9);
    }

    /// <summary>
    /// Blocks until every queued raster is made, and lands them now. For tools, screenshots and tests that need
    /// the art before they go on; a running app never calls it.
    /// </summary>
    public void CompletePending()
    {
        _worker.WaitIdle();
        LandAll();
    }

    /// <summary>
    /// Frees now the rasters of every art renderer and art picture at or under <paramref name="root"/>, where
    /// nothing else shows them: for a tree hidden for good or for long, such as a screen's cover between
    /// transitions. Each draws the size it showed again, at once, when its object is shown again.
    /// </summary>
    public static void FreeRastersUnder(SceneObject root)
    {
        var components = root.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ArtRenderer renderer:
                    renderer.FreeRasters();
                    break;
                case Ui.ArtPicture picture:
                    picture.FreeRasters();
                    break;
            }
        }
        var children = root.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            FreeRastersUnder(children[i]);
        }
    }

    /// <summary>
    /// Frees now every display raster that no picture shows or waits for, such as the art of objects destroyed in a
    /// scene that goes on; rasters asked for through the public requests stay until their scenes unload. Gives how
    /// many it freed.
    /// </summary>
    public int ReleaseUnused()
    {
        var unused = new List<ArtTexture>();
        foreach (var texture in _textures.Values)
        {
            if (texture.Users <= 0 && !texture.AskedDirectly)
            {
                unused.Add(texture);
            }
        }
        foreach (var texture in unused)
        {
            Free(texture);
        }
        return unused.Count;
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.EndOfFrame && _orphans.Count > 0)
        {
            FreeOrphans();
        }
    }

    /// <summary>A display raster for an art image, which counts as one of its users.</summary>
    internal ArtTexture Acquire(ArtPart part, int bucket, Scene owner)
    {
        var texture = Ask(part, Math.Pow(2, (double)bucket / BucketsPerOctave), owner, direct: false);
        texture.Users++;
        return texture;
    }

    /// <summary>
    /// An art image stopped using <paramref name="texture"/>. With <paramref name="freeIfUnused"/> (a size it left
    /// for another, or a picture hidden for long) it goes at once when nobody else needs it; otherwise it stays
    /// until its scenes unload.
    /// </summary>
    internal void Release(ArtTexture texture, bool freeIfUnused)
    {
        texture.Users--;
        if (freeIfUnused && texture.Users <= 0 && !texture.AskedDirectly)
        {
            Free(texture);
        }
    }

    internal static Scene SceneOf(SceneObject? owner) => owner?.Scene ?? Scene.Active;

    private ArtTexture Ask(ArtPart part, double scale, Scene owner, bool direct)
    {
        if (!_textures.TryGetValue((part.Key, scale), out var texture))
        {
            texture = new ArtTexture(part, scale);
            _textures[(part.Key, scale)] = texture;
            Queue(texture);
        }
        texture.Owners.Add(owner);
        texture.AskedDirectly |= direct;
        return texture;
    }

    /// <summary>
    /// The texture of <paramref name="texture"/>, asked for earlier, now: landed already, or made at once on this
    /// thread when the worker has not begun it (the worker then leaves it), or waited for when the worker is drawing
    /// it. For art a frame cannot go on without, asked for ahead so that it has usually landed. None when it failed.
    /// </summary>
    public Texture? Complete(ArtTexture texture)
    {
        if (texture.IsReady || texture.Failed || texture.IsFreed)
        {
            return texture.Texture;
        }
        if (Take(texture))
        {
            Land(texture, Draw(texture, static (part, scale) => ArtRasteriser.Rasterise(part, scale)));
            return texture.Texture;
        }
        lock (texture)
        {
            while (!texture.Made)
            {
                Monitor.Wait(texture);
            }
        }
        LandAll();
        return texture.Texture;
    }

    private void Queue(ArtTexture target)
    {
        _worker.Queue(target.Part, lane =>
        {
            if (target.IsFreed || !Take(target))
            {
                return;
            }
            var raster = Draw(target, lane.Rasterise);
            _landed.Enqueue((target, raster));
            lock (target)
            {
                target.Made = true;
                Monitor.PulseAll(target);
            }
            _runtime.Post(_landAll);
        });
    }

    /// <summary>Claims the drawing of <paramref name="target"/> for the calling thread; false when another has it.</summary>
    private static bool Take(ArtTexture target)
    {
        lock (target)
        {
            if (target.Taken)
            {
                return false;
            }
            target.Taken = true;
            return true;
        }
    }

    private ArtRaster? Draw(ArtTexture target, Func<ArtPart, double, ArtRaster> rasterise)
    {
        var cache = Cache;
        try
        {
            if (cache?.Read(target.Part, target.Scale) is { } kept)
            {
                return kept;
            }
            var raster = rasterise(target.Part, target.Scale);
            Interlocked.Increment(ref _drawn);
            cache?.Write(target.Part, target.Scale, raster);
            return raster;
        }
        catch (Exception e)
        {
            Log.Error($"Art {target.Part} from {target.Part.Art.Path} could not be rasterised: {e.Message}");
            return null;
        }
    }

    private void LandAll()
    {
        while (_landed.TryDequeue(out var landed))
        {
            Land(landed.Target, landed.Raster);
        }
    }

    private void Land(ArtTexture target, ArtRaster? raster)
    {
        if (raster is not { } made)
        {
            target.Fail();
            return;
        }
        LandedBytes += (long)made.Texture.Width * made.Texture.Height * 4;
        if (target.IsFreed)
        {
            made.Texture.Dispose();
        }
        else
        {
            target.Land(made);
        }
    }

    private void OnSceneUnloaded(Scene scene)
    {
        foreach (var texture in _textures.Values)
        {
            if (texture.Owners.Remove(scene) && texture.Owners.Count == 0)
            {
                _orphans.Add(texture);
            }
        }
    }

    /// <summary>Frees what no scene owns any more; art the next scene asked for in the same frame stays.</summary>
    private void FreeOrphans()
    {
        foreach (var texture in _orphans)
        {
            if (texture.Owners.Count == 0)
            {
                Free(texture);
            }
        }
        _orphans.Clear();
    }

    private void Free(ArtTexture texture)
    {
        if (texture.IsFreed)
        {
            return;
        }
        _textures.Remove((texture.Part.Key, texture.Scale));
        texture.Free();
    }
}

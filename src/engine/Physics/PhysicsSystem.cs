using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Runs the 2D physics on the runtime's fixed step: one simulation per loaded scene, each with its own unit scale
/// (<see cref="PhysicsSettings"/>), and one layer matrix for all. It joins the runtime, together with the
/// <see cref="ObjectPointer"/>, the first time a collider, a body or a query needs it.
/// </summary>
public sealed class PhysicsSystem : IRuntimeSystem
{
    private readonly Dictionary<Scene, PhysicsWorld> _byScene = new(ReferenceEqualityComparer.Instance);
    private readonly List<PhysicsWorld> _worlds = [];
    private readonly List<Scene> _unloaded = [];
    private int _lastId;

    /// <summary>Made by <see cref="Of"/>: the object pointer joins the runtime with it.</summary>
    public PhysicsSystem()
    {
        ConfigureLibrary();
        LibraryPriming.EnsureDone();
        Runtime.Scenes.Unloaded += scene => _unloaded.Add(scene);
        ObjectPointer.Of();
    }

    internal LayerMatrix Layers { get; } = new();

    /// <summary>The physics of the current runtime, joining it on first use.</summary>
    public static PhysicsSystem Of() => Runtime.Current.GetOrAddSystem<PhysicsSystem>();

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.PhysicsStep)
        {
            return;
        }
        DropUnloadedWorlds();
        MoveStrays();
        for (var i = 0; i < _worlds.Count; i++)
        {
            _worlds[i].Step(Time.FixedDeltaTime);
        }
    }

    internal PhysicsWorld WorldOf(Scene scene)
    {
        if (_byScene.TryGetValue(scene, out var world))
        {
            return world;
        }
        world = new PhysicsWorld(scene, this);
        _byScene[scene] = world;
        _worlds.Add(world);
        return world;
    }

    internal int NextId() => ++_lastId;

    /// <summary>Adds the colliders of every scene under <paramref name="point"/> to <paramref name="results"/>, nearest first.</summary>
    internal void CollectAtPoint(Vec2 point, int layerMask, bool pickableOnly, List<Collider> results)
    {
        SyncForQueries();
        CollectAtPointAsSynced(point, layerMask, pickableOnly, results);
    }

    /// <summary>
    /// Brings every world in line with its transforms, objects that went to another scene moved first, as each
    /// query does. A run of queries with no code between them that could move a collider needs this only once
    /// (<see cref="CollectAtPointAsSynced"/>).
    /// </summary>
    internal void SyncForQueries()
    {
        MoveStrays();
        for (var i = 0; i < _worlds.Count; i++)
        {
            _worlds[i].Sync();
        }
    }

    /// <summary><see cref="CollectAtPoint"/> from the worlds as the last <see cref="SyncForQueries"/> or step left them.</summary>
    internal void CollectAtPointAsSynced(Vec2 point, int layerMask, bool pickableOnly, List<Collider> results)
    {
        results.Clear();
        for (var i = 0; i < _worlds.Count; i++)
        {
            _worlds[i].CollectAtPoint(point, layerMask, pickableOnly, results);
        }
        SortNearestFirst(results);
    }

    internal void CollectInCircle(Vec2 centre, double radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        MoveStrays();
        for (var i = 0; i < _worlds.Count; i++)
        {
            _worlds[i].CollectInCircle(centre, radius, layerMask, results);
        }
        SortNearestFirst(results);
    }

    internal bool Raycast(Vec2 origin, Vec2 direction, double distance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var found = false;
        MoveStrays();
        for (var i = 0; i < _worlds.Count; i++)
        {
            if (_worlds[i].Raycast(origin, direction, distance, layerMask, out var h) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Smaller z first (nearer the viewer); on equal z, the collider switched on last. Insertion sort: lists are short and this allocates nothing.</summary>
    private static void SortNearestFirst(List<Collider> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var z = item.Transform.Position.Z;
            var j = i - 1;
            while (j >= 0 && IsBefore(item, z, list[j]))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static bool IsBefore(Collider item, double z, Collider other)
    {
        var otherZ = other.Transform.Position.Z;
        return z < otherZ || (z == otherZ && item.EnableStamp > other.EnableStamp);
    }

    private void MoveStrays()
    {
        for (var i = 0; i < _worlds.Count; i++)
        {
            _worlds[i].MoveStrays();
        }
    }

    private void DropUnloadedWorlds()
    {
        foreach (var scene in _unloaded)
        {
            if (_byScene.Remove(scene, out var world))
            {
                _worlds.Remove(world);
            }
        }
        _unloaded.Clear();
    }

    private static void ConfigureLibrary()
    {
        // Continuous collision allocates on every step in this library, and the games' bodies are large and slow
        // against their walls, so it stays off.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
    }
}

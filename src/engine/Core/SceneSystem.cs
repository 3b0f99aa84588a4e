/*
 * Holds the scenes that can be built by name, the scenes now loaded and the one active scene, and
 * changes them as scenes load and unload. Builders are registered first; a load then looks its
 * name up and ends in Activate, either at once through LoadNow or from the queue that LoadAsync
 * fills and StepLoads drains once a frame. Activate takes a build made ahead if one is held,
 * otherwise runs the builder, and raises the events. Searches walk the loaded scenes in load order
 * and then the persistent one.
 */
using System;
using System.Collections.Generic;
using System.Runtime;

namespace Pello.Engine;

/// <summary>The build list, the loaded scenes and loading; one per runtime.</summary>
internal sealed partial class SceneSystem
{
    /// <summary>Frames an asynchronous load takes before it may activate, so progress can be seen.</summary>
    private const int LoadFrames = 2;

    /// <summary>
    /// Entries are only ever appended, so a scene's position here stays valid as its build index.
    /// </summary>
    private readonly List<(string Name, Action<Scene> Build)> _build = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadOperation> _pending = [];
    /// <summary>
    /// Set to the scene under construction while its builder or its hooks run, so it can differ
    /// briefly from what ActiveChanged last reported.
    /// </summary>
    private Scene _active;

    public SceneSystem()
    {
        // Index -1 marks a scene with no entry in the build list; the persistent scene is also
        // kept out of the loaded list, so a replacing load never destroys its objects.
        Persistent = new Scene("KeptAcrossScenes", -1);
        _active = new Scene("Untitled", -1);
        _loaded.Add(_active);
    }

    /// <summary>The hidden scene that holds objects kept across scene changes.</summary>
    public Scene Persistent { get; }

    public Scene Active => _active;

    public IReadOnlyList<Scene> LoadedList => _loaded;

    public int BuildCount => _build.Count;

    /// <summary>Whether any scene of the build list has been loaded yet.</summary>
    public bool AnyBuiltSceneLoaded { get; private set; }

    public event Action<Scene, Scene>? ActiveChanged;

    public event Action<Scene>? Unloaded;

    public event Action<Scene>? Loaded;

    public void Register(string name, Action<Scene> build)
    {
        // Lookups go by name and stop at the first match, so a second entry with the same name
        // could never be reached.
        if (IndexOf(name) >= 0)
        {
            throw new InvalidOperationException($"Scene {name} is registered twice.");
        }
        _build.Add((name, build));
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < _build.Count; i++)
        {
            if (_build[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    public string? NameAt(int index) => index >= 0 && index < _build.Count ? _build[index].Name : null;

    /// <summary>
    /// An additive load doesn't check whether the scene is loaded already, so two can share a name;
    /// the one loaded first is returned.
    /// </summary>
    public Scene? GetLoaded(string name)
    {
        foreach (var s in _loaded)
        {
            if (s.Name == name)
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>
    /// The build, its hooks and the events all run before this returns; loads waiting in the queue
    /// stay there.
    /// </summary>
    public Scene? LoadNow(string name, bool additive)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return null;
        }
        return Activate(name, index, additive);
    }

    public SceneLoadOperation? LoadAsync(string name, bool additive)
    {
        if (IndexOf(name) < 0)
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return null;
        }
        var op = new SceneLoadOperation(name, additive);
        _pending.Add(op);
        return op;
    }

    /// <summary>The frame step for loads: advances progress and activates at most one finished load.</summary>
    public void StepLoads()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            op.FramesLoading++;
            var ready = op.FramesLoading > LoadFrames;
            // With LoadFrames at 2, the steps give 0.3, 0.6 and then 0.9, where progress stays
            // until activation. A front load that doesn't allow activation holds back those behind
            // it, though their progress still advances.
            op.Progress = ready ? 0.9 : 0.9 * op.FramesLoading / (LoadFrames + 1);
            // Loads activate in the order they were asked for, one a frame.
            if (i == 0 && ready && op.AllowActivation)
            {
                // Taken off the queue before activating, so a load requested by a hook or handler
                // meanwhile joins a queue this one has already left.
                _pending.RemoveAt(0);
                var scene = Activate(op.SceneName, IndexOf(op.SceneName), op.Additive);
                op.Complete(scene!);
                Runtime.Routines.ResumeWaitingOn(op);
                return;
            }
        }
    }

    /// <summary>
    /// The new scene is loaded but not made active, and neither Loaded nor ActiveChanged is raised.
    /// </summary>
    public Scene CreateEmpty(string name)
    {
        var scene = new Scene(name, -1);
        _loaded.Add(scene);
        return scene;
    }

    public void SetActive(Scene scene)
    {
        if (scene == _active || !scene.IsLoaded)
        {
            return;
        }
        var old = _active;
        _active = scene;
        RaiseActiveChanged(old, scene);
    }

    public void Unload(Scene scene)
    {
        if (!scene.IsLoaded || scene == Persistent)
        {
            return;
        }
        DestroyRoots(scene);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        // The scene has left the list by now, so the first entry is another scene; if none is
        // left, an empty one takes over, as there must always be an active scene. ActiveChanged is
        // therefore raised before Unloaded.
        if (scene == _active)
        {
            var next = _loaded.Count > 0 ? _loaded[0] : CreateEmpty("Untitled");
            SetActive(next);
        }
        RaiseUnloaded(scene);
    }

    /// <summary>
    /// The list of loaded scenes is enumerated as the search goes, so the predicate must not load
    /// or unload scenes: changing a list during its enumeration throws.
    /// </summary>
    public SceneObject? FindActive(Predicate<SceneObject> match)
    {
        foreach (var scene in Searchable())
        {
            foreach (var root in scene.RootList)
            {
                if (FindIn(root, match) is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public List<SceneObject> FindAllActive(Predicate<SceneObject> match)
    {
        var results = new List<SceneObject>();
        foreach (var scene in Searchable())
        {
            foreach (var root in scene.RootList)
            {
                CollectIn(root, match, results);
            }
        }
        return results;
    }

    public T? FindFirstComponent<T>() where T : class
    {
        foreach (var scene in Searchable())
        {
            foreach (var root in scene.RootList)
            {
                if (root.ActiveInHierarchy && root.GetComponentInChildren<T>() is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public List<T> FindAllComponents<T>() where T : class
    {
        var results = new List<T>();
        foreach (var scene in Searchable())
        {
            foreach (var root in scene.RootList)
            {
                root.GetComponentsInChildren(results);
            }
        }
        return results;
    }

    /// <summary>Every scene whose objects are live: the loaded ones and the kept objects.</summary>
    public IEnumerable<Scene> Searchable()
    {
        foreach (var s in _loaded)
        {
            yield return s;
        }
        yield return Persistent;
    }

    private Scene? Activate(string name, int index, bool additive)
    {
        var previous = _active;
        // Taken before DropHeld runs, which would otherwise destroy the very build this load
        // wants.
        var ahead = TakeHeld(name);
        if (!additive)
        {
            DropHeld();
            // The old objects go while the old scene is still the active one, so their hooks see its name.
            foreach (var old in _loaded.ToArray())
            {
                DestroyRoots(old);
            }
            // Second pass, so every old scene's objects are gone before the first Unloaded handler
            // runs. It walks a copy because the loop removes from the list.
            foreach (var old in _loaded.ToArray())
            {
                old.IsLoaded = false;
                _loaded.Remove(old);
                RaiseUnloaded(old);
            }
            if (Runtime.Current.ReclaimsMemoryOnSceneChange)
            {
                Reclaim();
                Runtime.Current.RaiseMemoryReclaimed(collected: true);
            }
        }
        if (StartTrace.Enabled)
        {
            StartTrace.Mark((ahead is null ? "building scene " : "placing scene built ahead ") + name);
        }
        var scene = ahead?.Scene ?? new Scene(name, index);
        AnyBuiltSceneLoaded = true;
        _loaded.Add(scene);
        // Objects made while the scene builds belong to it.
        _active = scene;
        if (ahead is { } held)
        {
            Place(held);
        }
        else if (RunBuilder(index, scene) is { } failure)
        {
            // A failed build doesn't undo the load: the scene stays loaded with whatever was made,
            // and the events still follow.
            Log.Exception(failure);
        }
        if (additive)
        {
            // The earlier scene becomes active again without an event, unless it was unloaded
            // during the build; then the new one stays active.
            _active = previous.IsLoaded ? previous : scene;
        }
        else
        {
            RaiseActiveChanged(previous, scene);
        }
        RaiseLoaded(scene);
        return scene;
    }

    /// <summary>
    /// Collects what the unloaded scenes left, or what a settled scene's loading left, compacting the large-object heap
    /// too, and hands the freed memory back at once: at a scene change the transition covers the pause, and the new
    /// scene starts on a heap no larger than it needs.
    /// </summary>
    internal static void Reclaim()
    {
        // The runtime resets this mode after the next blocking full collection, so it has to be
        // set on every call.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        // Aggressive mode accepts only a blocking, compacting collection of the highest
        // generation; other arguments throw.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>
    /// Walks a copy of the roots, since destroying one may change the list, and clears the
    /// unloading mark even if a destroy throws. Also used for held builds.
    /// </summary>
    private static void DestroyRoots(Scene scene)
    {
        scene.IsUnloading = true;
        try
        {
            foreach (var root in scene.RootList.ToArray())
            {
                Runtime.Destroyer.DestroyNow(root);
            }
            scene.RootList.Clear();
        }
        finally
        {
            scene.IsUnloading = false;
        }
    }

    /// <summary>
    /// Handlers are called one by one through Runtime.Guard, because in a single combined call one
    /// that throws would keep the rest from running.
    /// </summary>
    private void RaiseActiveChanged(Scene old, Scene now)
    {
        if (StartTrace.Enabled)
        {
            StartTrace.Mark("scene " + now.Name + " active");
        }
        if (ActiveChanged is { } handlers)
        {
            foreach (var d in handlers.GetInvocationList())
            {
                Runtime.Guard((Action<Scene, Scene>)d, h => h(old, now));
            }
        }
    }

    private void RaiseUnloaded(Scene scene)
    {
        if (Unloaded is { } handlers)
        {
            foreach (var d in handlers.GetInvocationList())
            {
                Runtime.Guard((Action<Scene>)d, h => h(scene));
            }
        }
    }

    private void RaiseLoaded(Scene scene)
    {
        if (Loaded is { } handlers)
        {
            foreach (var d in handlers.GetInvocationList())
            {
                Runtime.Guard((Action<Scene>)d, h => h(scene));
            }
        }
    }

    /// <summary>
    /// Depth first, parent before children; an inactive object ends the search of its whole
    /// subtree.
    /// </summary>
    private static SceneObject? FindIn(SceneObject obj, Predicate<SceneObject> match)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }
        if (match(obj))
        {
            return obj;
        }
        foreach (var child in obj.ChildList)
        {
            if (FindIn(child, match) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectIn(SceneObject obj, Predicate<SceneObject> match, List<SceneObject> results)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        if (match(obj))
        {
            results.Add(obj);
        }
        foreach (var child in obj.ChildList)
        {
            CollectIn(child, match, results);
        }
    }
}

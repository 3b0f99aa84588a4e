using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// A loaded scene: a name and its root objects. The static members reach the runtime's scene system: the build
/// list, loading by name (at once or over frames), additive scenes, the active scene and its change event.
/// </summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build list; -1 for a scene made at run time.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>
    /// True while the scene's objects are being destroyed because it unloads or another scene replaces it: their
    /// destroy hooks can tell the end of the scene from the end of the object and leave the rest of it alone.
    /// </summary>
    public bool IsUnloading { get; internal set; }

    /// <summary>True while the scene is built ahead of its load: its objects are not live yet (<see cref="BuildAhead"/>).</summary>
    internal bool IsHeld { get; set; }

    internal List<SceneObject> RootList { get; } = [];

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Places a detached tree among this scene's roots; its hooks run before this returns.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Scene is not null && root.Scene != this)
        {
            root.SetParent(null);
            root.MoveToScene(this);
            return root;
        }
        if (root.Scene == this)
        {
            return root;
        }
        root.MoveToScene(this);
        return root;
    }

    public override string ToString() => Name;

    /// <summary>The scene new objects go to.</summary>
    public static Scene Active => Runtime.Scenes.Active;

    /// <summary>Raised after the active scene changed, with the old and the new one.</summary>
    public static event Action<Scene, Scene> ActiveChanged
    {
        add => Runtime.Scenes.ActiveChanged += value;
        remove => Runtime.Scenes.ActiveChanged -= value;
    }

    /// <summary>Raised after a scene's objects were destroyed and it left the loaded scenes.</summary>
    public static event Action<Scene> Unloaded
    {
        add => Runtime.Scenes.Unloaded += value;
        remove => Runtime.Scenes.Unloaded -= value;
    }

    /// <summary>Raised after a scene was built and, for a single load, made active.</summary>
    public static event Action<Scene> Loaded
    {
        add => Runtime.Scenes.Loaded += value;
        remove => Runtime.Scenes.Loaded -= value;
    }

    /// <summary>Adds a scene to the build list; the first registered is index 0, the start scene.</summary>
    public static void Register(string name, Action<Scene> build) => Runtime.Scenes.Register(name, build);

    /// <summary>Whether a scene of this name is in the build list.</summary>
    public static bool CanLoad(string name) => Runtime.Scenes.IndexOf(name) >= 0;

    public static int BuildIndexOf(string name) => Runtime.Scenes.IndexOf(name);

    public static string? NameOfBuildIndex(int index) => Runtime.Scenes.NameAt(index);

    public static int BuildCount => Runtime.Scenes.BuildCount;

    /// <summary>Replaces all loaded scenes but the kept objects with the named one, before this returns. An unknown name does nothing and gives none.</summary>
    public static Scene? Load(string name) => Runtime.Scenes.LoadNow(name, additive: false);

    /// <summary>Loads over the next frames; the operation reports progress and completes at a frame's start.</summary>
    public static SceneLoadOperation? LoadAsync(string name, bool additive = false) => Runtime.Scenes.LoadAsync(name, additive);

    /// <summary>
    /// Builds the named scene now, while another runs, and holds it for a later load of that scene, which then takes
    /// it rather than building it anew: its objects are made, but none of their hooks runs, nothing of it is drawn,
    /// found or touched, until that load places it, when the hooks run as they would for the scene built there. A
    /// replacing load of another scene, or the app's end, throws the held build away. Answers whether it built: the
    /// active scene, or one held already, is not built again. An unknown name is logged as an error.
    /// </summary>
    public static bool BuildAhead(string name) => Runtime.Scenes.BuildAhead(name);

    /// <summary>Whether a build of the named scene is held for its load.</summary>
    public static bool IsBuiltAhead(string name) => Runtime.Scenes.IsHeld(name);

    /// <summary>Destroys a scene's objects and removes it from the loaded scenes.</summary>
    public static void Unload(Scene scene) => Runtime.Scenes.Unload(scene);

    /// <summary>A new empty scene made at run time, loaded beside the others.</summary>
    public static Scene CreateEmpty(string name) => Runtime.Scenes.CreateEmpty(name);

    public static void SetActive(Scene scene) => Runtime.Scenes.SetActive(scene);

    public static Scene? Get(string name) => Runtime.Scenes.GetLoaded(name);

    public static IReadOnlyList<Scene> LoadedScenes => Runtime.Scenes.LoadedList;
}

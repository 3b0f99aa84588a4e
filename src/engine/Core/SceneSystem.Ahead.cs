using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Scenes built ahead of their load. A scene built ahead is held: its objects are made and belong to it, but it is
/// not among the loaded scenes and its objects are not live, so, as a detached tree's, none of their hooks run,
/// nothing of it is drawn, found, hit or heard, and what runs meanwhile runs as before. A later load of that scene,
/// at once or over frames, replacing or additive, takes the held build in place of building it anew, at the same
/// point of the load: its roots are placed one after another and every hook then runs as it runs for a tree placed
/// in a scene, root by root and in hierarchy order down each tree (the order a builder that places finished trees
/// gives). A replacing load of another scene, or the end of the app, throws the held builds away; since none of
/// their components were ever created, no hook of theirs runs then either.
/// </summary>
internal sealed partial class SceneSystem
{
    private readonly List<HeldBuild> _held = [];

    /// <summary>Whether a build of the scene is held for its load.</summary>
    public bool IsHeld(string name) => IndexOfHeld(name) >= 0;

    /// <summary>
    /// Builds the named scene now and holds it for its load; does nothing, and answers false, when that scene is the
    /// active one or a build of it is held already. An unknown name is logged as an error.
    /// </summary>
    public bool BuildAhead(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' couldn't be built ahead because it is not in the build list.");
            return false;
        }
        if (_active.Name == name || IsHeld(name))
        {
            return false;
        }
        if (StartTrace.Enabled)
        {
            StartTrace.Mark("building scene " + name + " ahead");
        }
        var scene = new Scene(name, index) { IsLoaded = false, IsHeld = true };
        var previous = _active;
        // Objects made while the scene builds belong to it, as they do when it builds at its load.
        _active = scene;
        var failure = RunBuilder(index, scene);
        _active = previous;
        _held.Add(new HeldBuild(scene, failure));
        if (StartTrace.Enabled)
        {
            StartTrace.Mark("scene " + name + " held");
        }
        return true;
    }

    /// <summary>Throws every held build away, with no hook: the app ends, or a replacing load leaves them unused.</summary>
    public void DropHeld()
    {
        foreach (var held in _held)
        {
            DestroyRoots(held.Scene);
            held.Scene.IsHeld = false;
        }
        _held.Clear();
    }

    private HeldBuild? TakeHeld(string name)
    {
        var i = IndexOfHeld(name);
        if (i < 0)
        {
            return null;
        }
        var held = _held[i];
        _held.RemoveAt(i);
        return held;
    }

    /// <summary>
    /// Makes a held build a loaded scene, the active one for objects made meanwhile, and places its roots in order;
    /// a builder's failure is logged where a build at the load would log it, after the roots it placed.
    /// </summary>
    private static void Place(HeldBuild held)
    {
        var scene = held.Scene;
        scene.IsHeld = false;
        scene.IsLoaded = true;
        foreach (var root in scene.RootList.ToArray())
        {
            if (root.Scene == scene && root.Parent is null)
            {
                root.RefreshActivation();
            }
        }
        if (held.Failure is { } failure)
        {
            Log.Exception(failure);
        }
    }

    /// <summary>Runs the builder of scene <paramref name="index"/> into <paramref name="scene"/>; answers what it threw, if anything.</summary>
    private Exception? RunBuilder(int index, Scene scene)
    {
        try
        {
            _build[index].Build(scene);
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    private int IndexOfHeld(string name)
    {
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Scene.Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    private sealed record HeldBuild(Scene Scene, Exception? Failure);
}

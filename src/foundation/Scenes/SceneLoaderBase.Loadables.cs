using System;
using System.Collections;
using System.Collections.Generic;

namespace Tolvo;

/// <summary>The queue of loadables that the next transition runs, in arrival order, while the screen is covered.</summary>
public partial class SceneLoaderBase
{
    private static readonly LinkedList<ILoadable> loaddable_list = new();

    /// <summary>Queues <paramref name="loadable"/> for the next transition; none and done ones are ignored. The same loadable may be queued twice.</summary>
    public static void AddLoadable(ILoadable? loadable)
    {
        if (loadable is null || loadable.isDone)
        {
            return;
        }
        loaddable_list.AddLast(loadable);
    }

    public static void RemoveLoadable(ILoadable? loadable)
    {
        if (loadable is not null && !loadable.isDone)
        {
            RemoveLoadable(loadable.identifier);
        }
    }

    /// <summary>Disposes and removes every queued loadable with <paramref name="identifier"/>.</summary>
    public static void RemoveLoadable(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
        {
            return;
        }
        for (var node = loaddable_list.First; node is not null;)
        {
            var next = node.Next;
            if (node.Value.identifier == identifier)
            {
                try
                {
                    node.Value.Dispose();
                }
                catch (Exception e)
                {
                    Utils.LogException(e, Tag + "Loadable");
                }
                loaddable_list.Remove(node);
            }
            node = next;
        }
    }

    public static T? FindLoadable<T>() where T : class, ILoadable
    {
        foreach (var loadable in loaddable_list)
        {
            if (loadable is T found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Whether a queued loadable is not done; when none is, the queue is emptied.</summary>
    public static bool IsResourcesAreWaiting()
    {
        foreach (var loadable in loaddable_list)
        {
            if (!loadable.isDone)
            {
                return true;
            }
        }
        loaddable_list.Clear();
        return false;
    }

    /// <summary>The routine that runs the queue, or none when nothing waits (a transition then lets one frame pass).</summary>
    public static IEnumerator? LoadResourcesAction()
    {
        if (!IsResourcesAreWaiting())
        {
            LogMessage("Not found waiting respurces for target scene");
            return null;
        }
        return new LoadResources();
    }

    /// <summary>The routine that runs one loadable to its end, its nested routines inline; a throwing step ends that routine and is logged.</summary>
    public static IEnumerator HandleLoadable(ILoadable loadable, LoadResources loader) => new LoadableRunner(loadable, loader);
}

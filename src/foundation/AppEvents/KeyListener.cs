using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Reports presses of the listed keys (the back key, Escape, is listed from the start) to every subscriber, who
/// picks its own. It runs only while someone listens, and reports nothing while a scene transition runs: presses in
/// that time are lost.
/// </summary>
public class KeyListener : AgentObject<KeyListener>
{
    private static readonly SafeEvent<Action<Key>> on_key_pressed = new();
    private static readonly LinkedList<Key> keys_to_check = new([Key.Escape]);

    /// <summary>Told of each listed key that went down this frame; subscribing makes sure the listener runs.</summary>
    public static event Action<Key> OnKeyPressed
    {
        add
        {
            CheckAgent();
            _ = on_key_pressed + value;
            agent!.Enabled = true;
        }
        remove
        {
            _ = on_key_pressed - value;
            if (on_key_pressed.Count == 0 && HasAgent)
            {
                agent!.Enabled = false;
            }
        }
    }

    /// <summary>The keys checked, in order.</summary>
    public static IReadOnlyCollection<Key> keys => keys_to_check;

    /// <summary>Lists <paramref name="key"/> (once) and subscribes <paramref name="on_pressed"/> when given.</summary>
    public static void AddKey(Key key, Action<Key>? on_pressed = null)
    {
        if (keys_to_check.Count == 0 && HasAgent && (on_pressed is not null || on_key_pressed.Count > 0))
        {
            agent!.Enabled = true;
        }
        if (!keys_to_check.Contains(key))
        {
            keys_to_check.AddLast(key);
        }
        if (on_pressed is not null)
        {
            OnKeyPressed += on_pressed;
        }
    }

    /// <summary>Stops checking <paramref name="key"/>; with no key left the listener rests.</summary>
    public static void RemoveKey(Key key)
    {
        keys_to_check.Remove(key);
        if (keys_to_check.Count == 0 && HasAgent)
        {
            agent!.Enabled = false;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsAgent && on_key_pressed.Count == 0)
        {
            Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (SceneLoaderBase.IsLoadingLevel())
        {
            return;
        }
        // A subscriber may list or drop keys while it is told.
        for (var node = keys_to_check.First; node is not null;)
        {
            var next = node.Next;
            if (Input.KeyPressed(node.Value))
            {
                on_key_pressed.Invoke(node.Value);
            }
            node = next;
        }
    }
}

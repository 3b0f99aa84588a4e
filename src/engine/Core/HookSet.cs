/*
 * Works out by reflection, once per component type, which per-frame hooks it overrides and returns
 * them as flags. Lifecycle reads such flags from a component's Hooks to choose the lists it joins
 * and leaves.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Pello.Engine;

/// <summary>Which per-frame hooks a component type overrides, found once per type so a frame calls only those.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    PhysicsStep = 4,
    /// <summary>
    /// One bit stands for the pause, focus and quit hooks together, so overriding any one of them
    /// puts the component on the list that serves all three.
    /// </summary>
    AppEvents = 8,
    Gui = 16,
}

internal static class HookScan
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public static HookSet For(Type type) => Cache.GetOrAdd(type, Scan);

    private static HookSet Scan(Type type)
    {
        var set = HookSet.None;
        if (Overrides(type, "OnFrame"))
        {
            set |= HookSet.Frame;
        }
        if (Overrides(type, "OnLateFrame"))
        {
            set |= HookSet.LateFrame;
        }
        if (Overrides(type, "OnPhysicsStep"))
        {
            set |= HookSet.PhysicsStep;
        }
        if (Overrides(type, "OnGui"))
        {
            set |= HookSet.Gui;
        }
        if (Overrides(type, "OnAppPause") || Overrides(type, "OnAppFocus") || Overrides(type, "OnAppQuit"))
        {
            set |= HookSet.AppEvents;
        }
        return set;
    }

    private static bool Overrides(Type type, string name)
    {
        // The lookup returns the most derived version, so an override inherited from a class
        // between the type and Component counts too.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}

using System;
using System.Collections.Generic;
using Pello.Engine;
using Zarn;

namespace Games.PelloBerries.Core;

/// <summary>
/// The frames' small toolbox: the wall clock (from the device), placing a copy of a template under a parent, and
/// finding child objects by exact, case-sensitive name in depth-first order (a node before its children).
/// </summary>
public static class Jvk_Helper
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Milliseconds from 1970-01-01 00:00 UTC to now, with fractions.</summary>
    public static double GetCurrentTimeInMs() => (Runtime.Current.Device.UtcNow - Epoch).TotalMilliseconds;

    /// <summary>Whole seconds from 1970-01-01 00:00 UTC to now.</summary>
    public static double GetCurrentTimeInS() => Math.Floor(GetCurrentTimeInMs() / 1000);

    /// <summary>The day of the year, 1 to 366, of the device's local date.</summary>
    public static int GetDayOfYear() => Runtime.Current.Device.Now.DayOfYear;

    public static void Log(object? value) => Pello.Engine.Log.Info(value?.ToString() ?? "Null");

    public static bool InArray(object? value, object?[] array) => Array.IndexOf(array, value) >= 0;

    /// <summary>A copy of <paramref name="target"/> under <paramref name="parent"/> at a local position.</summary>
    public static SceneObject? Instantiate(Template? target, SceneObject? parent, Vec3 position) => Instantiate(target, parent, position, true);

    /// <summary>
    /// A copy of <paramref name="target"/> under <paramref name="parent"/>, keeping the template's own scale
    /// whatever the parent's, at <paramref name="position"/> (local or world); none, with a warning, without a template.
    /// </summary>
    public static SceneObject? Instantiate(Template? target, SceneObject? parent, Vec3 position, bool isLocalPosition) =>
        HelperEffects.Instantiate(target, parent, position, isLocalPosition);

    /// <summary>Every object of the subtree named <paramref name="name"/>, <paramref name="target"/> included.</summary>
    public static List<SceneObject> FindChildrenByName(SceneObject target, string name)
    {
        var found = new List<SceneObject>();
        Collect(target, name, 1, -1, found, firstOnly: false);
        return found;
    }

    /// <summary>The objects below <paramref name="target"/> named <paramref name="name"/>, at most <paramref name="maxLevel"/> generations down (1: the children; 0: none; negative: any depth).</summary>
    public static List<SceneObject> FindChildrenByName(SceneObject target, string name, int maxLevel)
    {
        var found = new List<SceneObject>();
        Collect(target, name, 0, maxLevel, found, firstOnly: false);
        return found;
    }

    /// <summary>The first object below <paramref name="target"/> (not itself) named <paramref name="name"/>, at any depth; none when there is none.</summary>
    public static SceneObject? FindChildByName(SceneObject target, string name) => FindChildByName(target, name, -1);

    public static SceneObject? FindChildByName(SceneObject target, string name, int maxLevel)
    {
        var found = new List<SceneObject>(1);
        Collect(target, name, 0, maxLevel, found, firstOnly: true);
        return found.Count > 0 ? found[0] : null;
    }

    /// <summary>A node at a level other than 0 is a candidate; its children are visited unless its level is the limit.</summary>
    private static bool Collect(SceneObject node, string name, int level, int maxLevel, List<SceneObject> found, bool firstOnly)
    {
        if (level != 0 && node.Name == name)
        {
            found.Add(node);
            if (firstOnly)
            {
                return true;
            }
        }
        if (level == maxLevel)
        {
            return false;
        }
        foreach (var child in node.Children)
        {
            if (Collect(child, name, level + 1, maxLevel, found, firstOnly))
            {
                return true;
            }
        }
        return false;
    }
}

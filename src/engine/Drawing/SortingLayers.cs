using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>Named sorting layers of the runtime in drawing order; "Default" is first. Unknown names join at the end.</summary>
public static class SortingLayers
{
    private static List<string> Names => Runtime.CurrentState.SortingLayerNames;

    /// <summary>Declares layers in order after those known so far.</summary>
    public static void Define(params string[] names)
    {
        foreach (var name in names)
        {
            if (!Names.Contains(name))
            {
                Names.Add(name);
            }
        }
    }

    public static int IndexOf(string name)
    {
        var i = Names.IndexOf(name);
        if (i >= 0)
        {
            return i;
        }
        Names.Add(name);
        return Names.Count - 1;
    }
}

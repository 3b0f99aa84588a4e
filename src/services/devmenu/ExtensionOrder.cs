using System.Collections.Generic;

namespace Tolvo.DevMenu;

/// <summary>The order extensions are called in: higher priority first; equal ones keep the order they were found in.</summary>
internal static class ExtensionOrder
{
    public static List<Extension> OrderByDescendingPriority(this List<Extension> found)
    {
        var sorted = new List<Extension>(found);
        for (var i = 1; i < sorted.Count; i++)
        {
            var item = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].priority < item.priority)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = item;
        }
        return sorted;
    }
}

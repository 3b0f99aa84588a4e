using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>Shuffles lists in place.</summary>
public static class ListExtensions
{
    /// <summary>A Fisher-Yates shuffle with the device's random source.</summary>
    public static void ShuffleList<T>(this IList<T> list)
    {
        var random = Runtime.Current.Device.Random;
        for (var n = list.Count; n >= 2; n--)
        {
            var k = random.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}

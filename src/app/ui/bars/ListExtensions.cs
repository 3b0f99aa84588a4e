using System.Collections.Generic;
using Tolvo;

namespace Project;

/// <summary>Shuffles lists in place.</summary>
public static class ListExtensions
{
    /// <summary>A Fisher-Yates shuffle with the device's random source.</summary>
    public static void ShuffleList<T>(this IList<T> list) => Utils.ShuffleThis(list);
}

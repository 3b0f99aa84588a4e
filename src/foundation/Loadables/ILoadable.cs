using System;
using System.Collections;

namespace Tolvo;

/// <summary>
/// Work that must be finished before the next scene may show; its enumeration is its loading routine, run inside
/// a transition while the screen is covered.
/// </summary>
public interface ILoadable : IEnumerable, IDisposable
{
    /// <summary>What is loaded: a resource path, a file path or an address.</summary>
    string identifier { get; }

    bool isDone { get; }

    /// <summary>0 to 1.</summary>
    double progress { get; }

    /// <summary>Bytes loaded of the total, such as "1.5/10 Mb"; empty or none when the size is not known.</summary>
    string? GetProgressBytesString();
}

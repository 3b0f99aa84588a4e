using System.Collections.Generic;
using Pello.Engine;

namespace Pello.Testing;

/// <summary>Stands for the system's opener: it keeps every address handed to it, in order.</summary>
public sealed class RecordingOpener : IAddressOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        Opened.Add(address);
        return true;
    }
}

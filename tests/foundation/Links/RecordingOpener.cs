using System.Collections.Generic;
using Pello.Engine;

namespace Tolvo.Tests;

/// <summary>Stands for the system's opener: it keeps every address handed to it, in order.</summary>
internal sealed class RecordingOpener : IAddressOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        Opened.Add(address);
        return true;
    }

    /// <summary>A finger's tap at <paramref name="at"/>: down in one frame, up in the next.</summary>
    public static void Tap(Pello.Testing.EngineFixture f, Vec2 at)
    {
        f.Press(at);
        f.Step();
        f.Release(at);
        f.Step();
    }
}

using System;
using System.Collections.Generic;
using System.Diagnostics.Tracing;
using System.IO;

namespace Pello.Bench;

/// <summary>
/// Hears the runtime's compiler while it is on and keeps the methods it compiled on the main thread: the first
/// calls that made measured frames wait, for the run's log. Runs that ask for slow frames listen.
/// </summary>
internal sealed class FirstCalls : RuntimeListener
{
    private const string JittingStarted = "MethodJittingStarted_V1";
    private const int Shown = 40;

    private readonly List<string> _methods = [];
    private readonly object _gate = new();

    protected override EventKeywords Keywords => JitKeyword;

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (!On || data.EventName != JittingStarted || data.OSThreadId != MainThread || data.Payload is not { } payload || data.PayloadNames is not { } names)
        {
            return;
        }
        var type = payload[names.IndexOf("MethodNamespace")] as string ?? "?";
        var method = payload[names.IndexOf("MethodName")] as string ?? "?";
        lock (_gate)
        {
            _methods.Add(type + "." + method);
        }
    }

    /// <summary>Writes the methods kept, in the order they were compiled, to <paramref name="output"/>.</summary>
    public void Write(TextWriter output)
    {
        lock (_gate)
        {
            output.WriteLine(FormattableString.Invariant($"methods compiled on the main thread while measured: {_methods.Count}"));
            for (var i = 0; i < Math.Min(Shown, _methods.Count); i++)
            {
                output.WriteLine("  " + _methods[i]);
            }
        }
        output.Flush();
    }
}

using System;

namespace Tolvo;

/// <summary>
/// The wrapper in which every caught exception of the base library is logged: the message is the prefix, the short
/// type name and the original message; the stack trace is the original's without empty frame markers.
/// </summary>
public sealed class CatchedException : Exception
{
    private const string EmptyFrameMarker = " (at <00000000000000000000000000000000>:0)";

    public CatchedException(string prefix, Exception e)
        : base($"{prefix} {e.GetType().Name} - {e.Message}", e)
    {
        this.e = e;
        Source = e.Source;
    }

    /// <summary>The wrapped exception.</summary>
    public Exception e { get; }

    public override string StackTrace => (e.StackTrace ?? string.Empty).Replace(EmptyFrameMarker, string.Empty, StringComparison.Ordinal) + "\n^^^";
}

using System;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Pello.Bench;

/// <summary>
/// Hears the runtime's own events of some <see cref="Keywords"/> while <see cref="On"/>, for a run's log. The
/// runtime's source may be announced while the base listener is still being made, so the keywords are a property
/// the subclass answers with a constant, not a field it would set too late.
/// </summary>
internal abstract partial class RuntimeListener : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";

    /// <summary>The runtime's keyword for its compiler's method events.</summary>
    protected const EventKeywords JitKeyword = (EventKeywords)0x10;

    /// <summary>The system's number of the thread that made this listener: the app's main thread.</summary>
    protected long MainThread { get; } = OperatingSystem.IsLinux() ? ThreadNumber() : -1;

    /// <summary>Whether events heard now are counted.</summary>
    public bool On { get; set; }

    protected abstract EventKeywords Keywords { get; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
        {
            EnableEvents(source, EventLevel.Verbose, Keywords);
        }
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int ThreadNumber();
}

using System;
using System.Collections.Generic;
using System.Diagnostics.Tracing;
using System.IO;
using System.Linq;

namespace Pello.Bench;

/// <summary>
/// Hears the runtime's compiler on every thread from the start of the run and sums the code it made, by
/// optimisation tier and by namespace, for the run's log: what still compiles although the build is ahead of time.
/// Runs that ask for the memory map listen; listening costs memory of its own, so their figures are not the run's.
/// </summary>
internal sealed class CompiledCode : RuntimeListener
{
    private const int TierShift = 7;
    private const int TierMask = 0x7;
    private const int NamespaceDepth = 3;
    private const int Shown = 30;

    /// <summary>The runtime's optimisation tiers, by the number its method events carry.</summary>
    private static readonly string[] Tiers = ["unknown", "minimal", "optimised", "quick", "tier 1", "ahead of time", "precompiled", "tier 1 with loops"];

    private readonly Dictionary<string, (int Methods, long Bytes)> _byTier = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Methods, long Bytes)> _byNamespace = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    private readonly List<string> _loads = [];

    public CompiledCode()
    {
        On = true;
        AppDomain.CurrentDomain.AssemblyLoad += (_, e) => Loaded(e.LoadedAssembly.GetName().Name ?? "?");
    }

    /// <summary>Keeps the calls of the app's own code that loaded the assembly <paramref name="name"/>: why it is in memory.</summary>
    private void Loaded(string name)
    {
        var calls = new System.Diagnostics.StackTrace(2, false).GetFrames()
            .Select(static f => f.GetMethod())
            .Where(static m => m?.DeclaringType?.Namespace is { } n && (n.StartsWith("Pello", StringComparison.Ordinal) || n.StartsWith("Project", StringComparison.Ordinal) || n.StartsWith("Svg", StringComparison.Ordinal)))
            .Take(4)
            .Select(static m => m!.DeclaringType!.Name + "." + m.Name);
        lock (_gate)
        {
            _loads.Add(name + " <- " + string.Join(" <- ", calls));
        }
    }

    protected override EventKeywords Keywords => JitKeyword;

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (!On || data.EventName is not { } name || !name.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) || data.Payload is not { } payload || data.PayloadNames is not { } names)
        {
            return;
        }
        var size = Convert.ToInt64(payload[names.IndexOf("MethodSize")], System.Globalization.CultureInfo.InvariantCulture);
        var flags = Convert.ToInt64(payload[names.IndexOf("MethodFlags")], System.Globalization.CultureInfo.InvariantCulture);
        var tier = Tiers[(int)(flags >> TierShift) & TierMask];
        var space = payload[names.IndexOf("MethodNamespace")] as string ?? "?";
        var group = string.Join('.', space.Split('.', '`', '[').Take(NamespaceDepth)) + (tier == "ahead of time" ? " (ahead of time)" : string.Empty);
        lock (_gate)
        {
            Add(_byTier, tier, size);
            Add(_byNamespace, group, size);
        }
    }

    /// <summary>Writes the sums heard so far to <paramref name="output"/>.</summary>
    public void Write(TextWriter output)
    {
        lock (_gate)
        {
            output.WriteLine("code made since the start, by tier: methods, KiB");
            foreach (var (tier, sum) in _byTier.OrderByDescending(static p => p.Value.Bytes))
            {
                output.WriteLine(FormattableString.Invariant($"  {sum.Methods,6} {sum.Bytes / 1024.0,8:0.0} {tier}"));
            }
            output.WriteLine("assemblies in the order loaded, with the app's calls that loaded them:");
            foreach (var load in _loads)
            {
                output.WriteLine("  " + load);
            }
            output.WriteLine("by namespace:");
            foreach (var (group, sum) in _byNamespace.OrderByDescending(static p => p.Value.Bytes).Take(Shown))
            {
                output.WriteLine(FormattableString.Invariant($"  {sum.Methods,6} {sum.Bytes / 1024.0,8:0.0} {group}"));
            }
        }
        output.Flush();
    }

    private static void Add(Dictionary<string, (int Methods, long Bytes)> sums, string key, long bytes)
    {
        var sum = sums.GetValueOrDefault(key);
        sums[key] = (sum.Methods + 1, sum.Bytes + bytes);
    }
}

/*
 * Turns the kernel's per-mapping figures for the running process into a plain text report. Write
 * drives it: Read parses the map once, returning totals by name and filling the caller's list with
 * one entry per mapping, and the later steps print from those two or ask the runtime, the C
 * library and the thread folder for more. Sizes from the map stay in kibibytes until they are
 * formatted. WriteTrim must stay last, because it trims the heap and forces a collection, which
 * changes the memory the other steps describe; whatever reads memory after Write sees the process
 * in that reduced state.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pello.Bench;

/// <summary>
/// Where the process's resident memory lies, from the kernel's own map of it: the resident, private and shared
/// kilobytes of each mapped file and of the anonymous memory, summed by kind, with the assemblies loaded and the
/// threads running, for the run's log. Runs that ask for the memory map write it where their memory is read.
/// </summary>
internal static partial class MemoryMap
{
    private const string MapFile = "/proc/self/smaps";
    private const string TaskFolder = "/proc/self/task";
    /// <summary>
    /// Stands in for the path a mapping lacks. Read compares names with it to choose which mappings
    /// get an address range, and KindOf must test it before the general '[' case, which it would
    /// match too.
    /// </summary>
    private const string Anonymous = "[anonymous]";
    /// <summary>
    /// Caps the rows by name only: the kind totals are summed over all regions, so they can exceed
    /// what the listed rows add up to.
    /// </summary>
    private const int Shown = 45;
    private const double KibibytesPerMebibyte = 1024.0;

    /// <summary>Anonymous mappings of more resident kibibytes than this are listed one by one.</summary>
    private const long LargeAnonymous = 512;

    /// <summary>An object made when the map is first written and kept, so later maps find the managed heap's older part.</summary>
    private static readonly byte[] Kept = new byte[16];

    /// <summary>One mapped file, or all anonymous memory of one name, in kibibytes.</summary>
    private sealed class Region(string name)
    {
        public string Name { get; } = name;

        public long Resident { get; set; }

        public long Private { get; set; }

        public long Shared { get; set; }

        /// <summary>
        /// Counts the header lines folded into this region: a library mapped in four segments is
        /// one region with 4 here.
        /// </summary>
        public int Mappings { get; set; }
    }

    /// <summary>Writes the map at <paramref name="moment"/> to <paramref name="output"/>.</summary>
    public static void Write(TextWriter output, string moment)
    {
        // Filled by Read alongside its result, since the totals by name lose the address ranges
        // that WriteLargeAnonymous needs.
        var large = new List<(ulong Start, ulong End, string Flags, long Resident)>();
        var regions = Read(large);
        output.WriteLine($"memory map {moment}: resident, private, shared MiB; mappings");
        foreach (var kind in regions.GroupBy(static r => KindOf(r.Name)).OrderByDescending(static g => g.Sum(static r => r.Resident)))
        {
            output.WriteLine(Line("kind " + kind.Key, kind.Sum(static r => r.Resident), kind.Sum(static r => r.Private), kind.Sum(static r => r.Shared), kind.Sum(static r => r.Mappings)));
        }
        foreach (var region in regions.OrderByDescending(static r => r.Resident).Take(Shown))
        {
            output.WriteLine(Line(region.Name, region.Resident, region.Private, region.Shared, region.Mappings));
        }
        WriteLargeAnonymous(output, large);
        WriteHeaps(output);
        WriteAssemblies(output, regions);
        WriteThreads(output);
        WriteTrim(output);
        output.Flush();
    }

    /// <summary>
    /// Walks the map as a sequence of blocks, each a header line followed by "Field: value" lines.
    /// A header selects the region that the following fields add to and appends one entry to the
    /// list, so the last entry always belongs to the block being read.
    /// </summary>
    private static List<Region> Read(List<(ulong Start, ulong End, string Flags, long Resident)> large)
    {
        var byName = new Dictionary<string, Region>(StringComparer.Ordinal);
        Region? current = null;
        foreach (var line in File.ReadLines(MapFile))
        {
            if (IsHeader(line))
            {
                var name = NameOf(line);
                if (name == Anonymous)
                {
                    // The range is the header's first word, in hexadecimal without a prefix. The
                    // zero for resident memory marks an entry still waiting for its Rss line.
                    var range = line[..line.IndexOf(' ', StringComparison.Ordinal)].Split('-');
                    large.Add((ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture), ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture), string.Empty, 0));
                }
                else
                {
                    // A placeholder for a mapping with a name. Without it the last entry would
                    // still be the previous anonymous mapping, and this block's Rss or VmFlags
                    // could be written onto it; -1 makes both checks below pass it by, and keeps
                    // it under the threshold when the list is printed.
                    large.Add((0, 0, string.Empty, -1));
                }
                if (!byName.TryGetValue(name, out current))
                {
                    current = new Region(name);
                    byName.Add(name, current);
                }
                current.Mappings++;
                continue;
            }
            // Fields before the first header have no region to go to.
            if (current is null)
            {
                continue;
            }
            var colon = line.IndexOf(':');
            if (colon < 0)
            {
                continue;
            }
            var field = line[..colon];
            // Worked out before the field is known, so it also meets text such as the flags of
            // VmFlags, for which it gives 0.
            var kilobytes = Kilobytes(line[(colon + 1)..]);
            switch (field)
            {
                case "Rss":
                    current.Resident += kilobytes;
                    // Only an anonymous entry can hold 0 here: placeholders hold -1. The region's
                    // total above is added to in either case.
                    if (large.Count > 0 && large[^1].Resident == 0)
                    {
                        large[^1] = large[^1] with { Resident = kilobytes };
                    }
                    break;
                // An anonymous mapping with no resident memory still has 0 and takes its flags;
                // for a placeholder the guard fails and the line falls to the default.
                case "VmFlags" when large.Count > 0 && large[^1].Resident >= 0:
                    large[^1] = large[^1] with { Flags = line[(colon + 1)..].Trim() };
                    break;
                case "Private_Clean" or "Private_Dirty":
                    current.Private += kilobytes;
                    break;
                case "Shared_Clean" or "Shared_Dirty":
                    current.Shared += kilobytes;
                    break;
                default:
                    break;
            }
        }
        return [.. byName.Values];
    }

    /// <summary>A mapping's first line starts with its address range, "start-end", where a field line starts with a capital.</summary>
    private static bool IsHeader(string line) => line.Length > 0 && (char.IsAsciiDigit(line[0]) || line[0] is >= 'a' and <= 'f');

    private static string NameOf(string header)
    {
        // address perms offset device inode [path]
        var fields = header.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        // The limit of six leaves the rest of the line in the last field, so a path with spaces
        // stays whole. Five fields mean the mapping has no path.
        return fields.Length == 6 ? fields[5].Trim() : Anonymous;
    }

    private static long Kilobytes(string text)
    {
        // "     132 kB" becomes "132" and then 132; anything that is not plain digits counts as 0.
        var digits = text.Trim().Split(' ')[0];
        return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    /// <summary>
    /// The order of the cases matters: bracketed names such as [heap] each stay a kind of their
    /// own, and ".so" is searched for anywhere in the name, so "libc.so.6" counts as a native
    /// library.
    /// </summary>
    private static string KindOf(string name) => name switch
    {
        Anonymous => "anonymous",
        _ when name.StartsWith('[') => name,
        _ when name.EndsWith(".dll", StringComparison.Ordinal) => "managed assemblies",
        _ when name.Contains(".so", StringComparison.Ordinal) => "native libraries",
        _ when name.StartsWith("/memfd:", StringComparison.Ordinal) => "memfd",
        _ => "other files",
    };

    private static void WriteAssemblies(TextWriter output, List<Region> regions)
    {
        // Read makes one region for each name, so the keys cannot collide.
        var byPath = regions.ToDictionary(static r => r.Name, StringComparer.Ordinal);
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().OrderBy(static a => a.GetName().Name, StringComparer.Ordinal).ToList();
        output.WriteLine(FormattableString.Invariant($"assemblies loaded: {assemblies.Count}"));
        foreach (var assembly in assemblies)
        {
            var path = assembly.IsDynamic ? string.Empty : assembly.Location;
            // An assembly whose location matches no mapped file is still listed, with 0.0.
            var resident = byPath.TryGetValue(path, out var region) ? region.Resident / KibibytesPerMebibyte : 0;
            output.WriteLine(FormattableString.Invariant($"  {resident,7:0.0} {assembly.GetName().Name}"));
        }
    }

    /// <summary>The anonymous mappings with most resident memory, the managed heap's marked by where a new and a kept object lie.</summary>
    private static unsafe void WriteLargeAnonymous(TextWriter output, List<(ulong Start, ulong End, string Flags, long Resident)> large)
    {
        // Allocated just now, so its address tells where new objects are being placed. Both
        // addresses are only compared as numbers after the pinning ends and are not dereferenced.
        var fresh = new byte[16];
        ulong young;
        ulong old;
        fixed (byte* f = fresh)
        {
            young = (ulong)f;
        }
        fixed (byte* k = Kept)
        {
            old = (ulong)k;
        }
        output.WriteLine("large anonymous mappings: start, KiB mapped, KiB resident, flags");
        foreach (var (start, end, flags, resident) in large.Where(static m => m.Resident > LargeAnonymous).OrderByDescending(static m => m.Resident))
        {
            // The end of a range is exclusive, as in the kernel's map. One mapping can carry both
            // marks when the two objects lie in it.
            var mark = (young >= start && young < end ? " (managed heap, new objects)" : string.Empty) + (old >= start && old < end ? " (managed heap, kept objects)" : string.Empty);
            // For example, 7f100000 to 7f300000 spans 2,097,152 bytes, printed as 2048 KiB mapped.
            output.WriteLine(FormattableString.Invariant($"  {start:x} {(end - start) / 1024,7} {resident,7} {flags}{mark}"));
        }
    }

    /// <summary>The C library's heap, used and free, and the vector library's caches within it.</summary>
    private static void WriteHeaps(TextWriter output)
    {
        const double mebibyte = 1024.0 * 1024.0;
        var heap = MallInfo2();
        output.WriteLine(FormattableString.Invariant(
            $"C heap: {heap.Arena / mebibyte:0.0} MiB main arena, {heap.Hblkhd / mebibyte:0.0} MiB mapped blocks, {heap.Uordblks / mebibyte:0.0} MiB in use, {heap.Fordblks / mebibyte:0.0} MiB free ({heap.Keepcost / mebibyte:0.0} at the top)"));
        output.WriteLine(FormattableString.Invariant(
            $"vector library caches: resources {SKGraphics.GetResourceCacheTotalBytesUsed() / mebibyte:0.0} of {SKGraphics.GetResourceCacheTotalByteLimit() / mebibyte:0.0} MiB, fonts {SKGraphics.GetFontCacheUsed() / mebibyte:0.0} of {SKGraphics.GetFontCacheLimit() / mebibyte:0.0} MiB"));
    }

    /// <summary>
    /// Mirrors the C library's mallinfo2 result, which is returned by value: ten fields of pointer
    /// width whose order and number must match. The fields that are not printed hold the places of
    /// those that are.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct HeapInfo
    {
        public nuint Arena;
        public nuint Ordblks;
        public nuint Smblks;
        public nuint Hblks;
        public nuint Hblkhd;
        public nuint Usmblks;
        public nuint Fsmblks;
        public nuint Uordblks;
        public nuint Fordblks;
        public nuint Keepcost;
    }

    /// <summary>What the C library's heap gives back when trimmed now: memory it holds free.</summary>
    private static void WriteTrim(TextWriter output)
    {
        const double mebibyte = 1024.0 * 1024.0;
        var before = Environment.WorkingSet;
        // The return value is dropped because the change in the working set is what gets reported:
        // 210 MiB before and 202 after prints 8.0. The figure is negative if the process grew
        // meanwhile.
        _ = MallocTrim(0);
        var trimmed = Environment.WorkingSet;
        output.WriteLine(FormattableString.Invariant($"trimming the C heap now gives back {(before - trimmed) / mebibyte:0.0} MiB"));
        // Large objects are not compacted by default; this setting applies to the next blocking
        // full collection and then resets itself, so it has to be set right before the call below.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        // The aggressive mode is accepted only for the highest generation with both blocking and
        // compacting on.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        output.WriteLine(FormattableString.Invariant(
            $"then a collection that gives back all it can gives back {(trimmed - Environment.WorkingSet) / mebibyte:0.0} MiB; {GC.GetGCMemoryInfo().TotalCommittedBytes / mebibyte:0.0} MiB committed"));
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo MallInfo2();

    private static void WriteThreads(TextWriter output)
    {
        // Each subfolder is one thread and its "comm" file holds the thread's name with a line
        // break, hence the trim. The list is made at once because it is gone through twice, and
        // would otherwise read the files again.
        var names = Directory.GetDirectories(TaskFolder)
            .Select(static task => File.ReadAllText(Path.Combine(task, "comm")).Trim())
            .GroupBy(static n => n, StringComparer.Ordinal)
            .OrderByDescending(static g => g.Count())
            .ToList();
        output.WriteLine(FormattableString.Invariant($"threads: {names.Sum(static g => g.Count())}"));
        foreach (var name in names)
        {
            output.WriteLine(FormattableString.Invariant($"  {name.Count(),3} {name.Key}"));
        }
    }

    /// <summary>
    /// Takes kibibytes and prints mebibytes, so 1536 becomes 1.5. The name comes last because its
    /// length varies, which keeps the columns aligned.
    /// </summary>
    private static string Line(string name, long resident, long privately, long shared, int mappings) =>
        FormattableString.Invariant($"  {resident / KibibytesPerMebibyte,7:0.0} {privately / KibibytesPerMebibyte,7:0.0} {shared / KibibytesPerMebibyte,7:0.0} {mappings,5} {name}");
}

/*
 * Turns finished measurements into the bench's text report; it computes from what it is given,
 * measures nothing and keeps no state between calls. Print gathers all rows first, because the
 * column widths depend on the widest cell, then writes the table, the scene-change and launch
 * summaries, the verdicts and finally notes on runs that went wrong. Row turns one process into
 * cells, and Verdicts compares the same figures with the limits in Goals. Missing figures are
 * expected throughout: a cell shows a dash, while each verdict decides for itself whether a
 * missing value passes, fails or drops the line.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;

namespace Pello.Bench;

/// <summary>Prints the runs as one table, a row a scene, then whether each goal holds and where it does not.</summary>
internal static class Table
{
    /// <summary>
    /// Column order is shared by position with the cells Row returns and with the at-rest row built
    /// in Print. A column added here needs a cell at the same place in Row, since the width
    /// calculation indexes every row by heading.
    /// </summary>
    private static readonly string[] Headings =
    [
        "scene", "CPU % core", "frames/s", "frame ms", "p99 ms", "update p99 ms", "alloc B median", "alloc B mean", "load s", "first picture s", "menu MiB", "dirty MiB", "game MiB",
    ];

    public static void Print(TextWriter output, MeasuredProcess bare, IReadOnlyList<MeasuredProcess> scenes, MeasuredProcess? changes, Launches launches)
    {
        // The bare loop comes first as the baseline, which also means the list is never empty when
        // the widths take their maximum.
        var rows = new List<string[]> { Row(bare) };
        foreach (var scene in scenes)
        {
            if (scene.Figures?.RestLoad is { } rest)
            {
                // Only the name and the first two load figures exist at rest, so the remaining
                // Headings.Length - 3 cells are blank rather than dashes: 3 + 10 fills the 13
                // columns.
                rows.Add([scene.Figures.Scene + " at rest", Number(rest.CpuPercent, "0.0"), Number(rest.PresentedPerSecond, "0.0"), .. Enumerable.Repeat("", Headings.Length - 3)]);
            }
            rows.Add(Row(scene));
        }
        // Each width is the longer of the heading and the widest cell: "update p99 ms" keeps its
        // 13 characters over a cell such as "0.512".
        var widths = Headings.Select((h, i) => rows.Max(r => r[i].Length)).Select((w, i) => Math.Max(w, Headings[i].Length)).ToArray();
        output.WriteLine(Line(Headings, widths));
        output.WriteLine(string.Join("  ", widths.Select(static w => new string('-', w))));
        foreach (var row in rows)
        {
            output.WriteLine(Line(row, widths));
        }
        if (changes?.Figures is { } churn)
        {
            output.WriteLine(Invariant($"{churn.SceneChanges} scene changes after a first round: resident {Signed(churn.ResidentGrowthMegabytes, "0.0")} MiB, managed heap {Signed(churn.ManagedGrowthMegabytes, "0.00")} MiB"));
        }
        if (launches.Count > 0)
        {
            output.WriteLine(Invariant($"start, the median of {launches.Count} launches of each in turn: first picture of the bare loop {Number(launches.BareFirstPicture, "0.000")} s ({Spread(launches.BareRange)}), of the app {Number(launches.AppFirstPicture, "0.000")} s ({Spread(launches.AppRange)}); the app's menu up and uncovered, when a touch first reaches it, {Number(launches.AppMenu, "0.000")} s: {Number(launches.FirstAppMenu, "0.000")} s the first launch on a fresh data folder, {Number(launches.LaterAppMenu, "0.000")} s the median of the later ones on it"));
        }
        output.WriteLine();
        foreach (var line in Verdicts(bare, scenes, changes, launches))
        {
            output.WriteLine(line);
        }
        // A launch is noted for either reason, so one that showed its picture but exited with a
        // nonzero code is listed too.
        foreach (var run in launches.Bare.Concat(launches.App).Where(static r => r.FirstPictureSeconds is null || r.ExitCode != 0))
        {
            output.WriteLine($"note: a launch showed no picture or failed (exit code {run.ExitCode}, log {run.LogFile})");
        }
        foreach (var run in scenes.Append(bare).Where(static r => r.Figures is null || r.Figures.Note is not null || r.ExitCode != 0))
        {
            output.WriteLine($"note: {run.Figures?.Scene ?? Path.GetFileName(run.LogFile)}: {run.Figures?.Note ?? "no figures"} (exit code {run.ExitCode}, log {run.LogFile})");
        }
    }

    /// <summary>
    /// A run without figures still gets a full row, named after its log file and filled with
    /// dashes. The first picture is read from the process itself, so it can appear even then.
    /// </summary>
    private static string[] Row(MeasuredProcess run)
    {
        var f = run.Figures;
        var frames = f?.Frames;
        return
        [
            f?.Scene ?? Path.GetFileNameWithoutExtension(run.LogFile),
            Number(f?.Load?.CpuPercent, "0.0"),
            Number(f?.Load?.PresentedPerSecond, "0.0"),
            Number(frames?.DrawnMedian, "0.00"),
            Number(frames?.DrawnP99, "0.00"),
            Number(frames?.UpdateP99, "0.000"),
            Number(frames?.AllocatedMedian, "0"),
            Number(frames?.AllocatedMean, "0"),
            Number(f?.LoadSeconds, "0.000"),
            Number(run.FirstPictureSeconds, "0.000"),
            Number(f?.MenuMegabytes, "0"),
            Number(f?.MenuPrivateDirtyMegabytes, "0"),
            Number(f?.SceneMegabytes, "0"),
        ];
    }

    private static IEnumerable<string> Verdicts(MeasuredProcess bare, IReadOnlyList<MeasuredProcess> scenes, MeasuredProcess? changes, Launches launches)
    {
        var bareFrames = bare.Figures?.Frames;
        // The goals below dereference Figures and Frames without a check, which holds only because
        // this filter drops runs lacking either.
        var measured = scenes.Where(static s => s.Figures?.Frames is not null).ToList();
        // Lists the scenes that break a goal, over the measured runs unless another set is passed.
        // With nothing to check, no run fails and the line reads "holds".
        string Goal(string what, Func<MeasuredProcess, bool> holds, IEnumerable<MeasuredProcess>? over = null)
        {
            var failing = (over ?? measured).Where(r => !holds(r)).Select(static r => r.Figures?.Scene ?? "?").ToList();
            return failing.Count == 0 ? $"holds  {what}" : $"FAILS  {what}: {string.Join(", ", failing)}";
        }
        if (bareFrames is not null)
        {
            yield return Goal(Invariant($"frame median at most {Goals.FrameMedianShare} x the bare loop's ({Goals.FrameMedianShare * bareFrames.DrawnMedian:0.00} ms)"),
                r => r.Figures!.Frames!.DrawnMedian <= Goals.FrameMedianShare * bareFrames.DrawnMedian);
        }
        yield return Goal(Invariant($"frame p99 under {Goals.FrameP99Milliseconds} ms"), static r => r.Figures!.Frames!.DrawnP99 < Goals.FrameP99Milliseconds);
        yield return Goal(Invariant($"update p99 under {Goals.UpdateP99Milliseconds} ms"), static r => r.Figures!.Frames!.UpdateP99 < Goals.UpdateP99Milliseconds);
        yield return Goal("allocation median 0 bytes a frame", static r => r.Figures!.Frames!.AllocatedMedian <= Goals.AllocatedMedianBytes);
        yield return Goal(Invariant($"allocation mean under {Goals.AllocatedMeanBytes} bytes a frame"), static r => r.Figures!.Frames!.AllocatedMean < Goals.AllocatedMeanBytes);
        // A load time that was not measured passes; only a measured one at or over the limit
        // fails.
        yield return Goal(Invariant($"scene load under {Goals.LoadSeconds} s"), static r => r.Figures!.LoadSeconds is not { } s || s < Goals.LoadSeconds);
        // Medians of repeated launches are preferred. Without both, each scene's single launch is
        // compared with the bare loop's; that check covers all scenes, as it needs no frames, and
        // a missing first picture fails it.
        if (launches is { BareFirstPicture: { } bareMedian, AppFirstPicture: { } appMedian })
        {
            var limit = Goals.FirstPictureShare * bareMedian;
            yield return (appMedian <= limit ? "holds  " : "FAILS  ")
                + Invariant($"first picture at most {Goals.FirstPictureShare} x the bare loop's, at the medians of {launches.Count} launches: {appMedian:0.000} s against {limit:0.000} s");
        }
        else if (bare.FirstPictureSeconds is { } bareFirst)
        {
            yield return Goal(Invariant($"first picture at most {Goals.FirstPictureShare} x the bare loop's, one launch each ({Goals.FirstPictureShare * bareFirst:0.000} s)"),
                r => r.FirstPictureSeconds is { } s && s <= Goals.FirstPictureShare * bareFirst, scenes);
        }
        var menus = scenes.Where(static s => s.MenuSeconds is not null).Select(static s => s.MenuSeconds!.Value).Order().ToList();
        if (launches.AppMenu is { } menuMedian)
        {
            yield return Invariant($"info   launch to the menu up and uncovered: median {menuMedian:0.000} s of {launches.Count} launches");
        }
        else if (menus.Count > 0)
        {
            // The list is sorted, so the middle index gives the median; for an even count it is
            // the upper of the two middle values, as index 2 of 4.
            yield return Invariant($"info   launch to the menu up and uncovered: median {menus[menus.Count / 2]:0.000} s");
        }
        yield return Goal(Invariant($"resident memory under {Goals.MenuMegabytes} MiB in the menu"), static r => r.Figures!.MenuMegabytes is not { } m || m < Goals.MenuMegabytes);
        yield return Goal(Invariant($"resident memory under {Goals.SceneMegabytes} MiB in a game"), static r => r.Figures!.SceneMegabytes is not { } m || m < Goals.SceneMegabytes);
        if (changes?.Figures is { } churn)
        {
            // Comparing a missing growth figure with a limit yields false, so here, unlike the
            // memory goals above, an unmeasured value fails.
            var holds = churn.ManagedGrowthMegabytes < Goals.ManagedGrowthMegabytes && churn.ResidentGrowthMegabytes < Goals.ResidentGrowthMegabytes;
            yield return (holds ? "holds  " : "FAILS  ") + Invariant($"no growth over {churn.SceneChanges} scene changes (managed under {Goals.ManagedGrowthMegabytes} MiB, resident under {Goals.ResidentGrowthMegabytes} MiB)");
        }
    }

    /// <summary>
    /// Names align left and figures right, so that digits line up.
    /// </summary>
    private static string Line(string[] cells, int[] widths) =>
        string.Join("  ", cells.Select((c, i) => i == 0 ? c.PadRight(widths[i]) : c.PadLeft(widths[i])));

    private static string Number(double? value, string format) => value?.ToString(format, CultureInfo.InvariantCulture) ?? "-";

    private static string Number(long? value, string format) => value?.ToString(format, CultureInfo.InvariantCulture) ?? "-";

    /// <summary>
    /// The positional pattern does not match a null range, which therefore gives a dash.
    /// </summary>
    private static string Spread((double Least, double Most)? range) =>
        range is var (least, most) ? Invariant($"{least:0.000} to {most:0.000}") : "-";

    /// <summary>
    /// The sign is chosen before rounding: with format "0.0", 1.5 gives "+1.5", 0 gives "0.0" and
    /// 0.04 gives "+0.0". Negative values bring their own minus.
    /// </summary>
    private static string Signed(double? value, string format) =>
        value is { } v ? (v > 0 ? "+" : string.Empty) + v.ToString(format, CultureInfo.InvariantCulture) : "-";

    /// <summary>
    /// The parameter must stay a FormattableString: as a plain string, the text would already be
    /// formatted in the current culture, perhaps with decimal commas.
    /// </summary>
    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}

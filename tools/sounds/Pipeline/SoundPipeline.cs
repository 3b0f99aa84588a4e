/*
 * Run settles which clips are stale and which are left over before it changes anything, then
 * either only reports them (Check) or makes, deletes and saves. The RenderState ties the steps
 * together: Make and RemoveLeftOvers write to it and Measure reads the heard words back from it,
 * so measuring has to follow them. Making, measuring and drawing spectrograms run in parallel,
 * bounded by options.Jobs, but the record is written only from the calling thread.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading.Tasks;

namespace Pello.Sounds;

/// <summary>
/// One run of the tool: read the sources, make the clips whose recipe changed, remove the clips no source makes,
/// then measure and check every clip and print the table. A clip is replaced only once it is wholly made, so a
/// failed or stopped run leaves the last good one in place.
/// </summary>
public sealed class SoundPipeline(MakeOptions options, TextWriter output)
{
    private readonly ContentFolders _folders = new(options.Root);

    /// <summary>Runs, and gives the exit code: 0 when every clip is there, up to date and passes its checks, else 1.</summary>
    public int Run()
    {
        var sources = SoundCatalog.Load(_folders);
        var state = RenderState.Load(_folders.State);
        var stale = sources.Where(s => options.Force || IsStale(s, state)).ToList();
        var leftOver = LeftOverClips(sources, state);

        Dictionary<string, ClipOutcome> outcomes;
        if (options.Check)
        {
            outcomes = stale.ToDictionary(s => s.Output, _ => ClipOutcome.Stale, StringComparer.Ordinal);
        }
        else
        {
            // A failed clip keeps its former entry, so a changed recipe still differs from the
            // recorded hash and is tried again next run. Saving follows even when some clips
            // failed, which keeps the entries of those made.
            outcomes = Make(stale, state);
            RemoveLeftOvers(leftOver, state);
            // Summarise counts whatever is still listed as a failure, so without this a run that
            // deleted clips would return 1.
            leftOver.Clear();
            state.Save(_folders.State);
        }

        var rows = Measure(sources, state, outcomes);
        ReportTable.Write(output, rows);
        if (options.Spectrograms is { } folder)
        {
            WriteSpectrograms(sources, folder);
        }
        return Summarise(rows, leftOver);
    }

    /// <summary>
    /// A clip with no entry yields null, which matches no hash, so it is stale; so is one whose
    /// hash matches but whose file has gone.
    /// </summary>
    private bool IsStale(SoundSource source, RenderState state) =>
        state.Find(source.Output)?.Hash != RecipeHash.Of(source) || !File.Exists(_folders.PathOf(source.Output));

    /// <summary>Clips on disk or on record that no source makes any more.</summary>
    private List<string> LeftOverClips(IReadOnlyList<SoundSource> sources, RenderState state)
    {
        var wanted = sources.Select(s => s.Output).ToHashSet(StringComparer.Ordinal);
        var onDisk = _folders.ClipFolders.Where(Directory.Exists)
            .SelectMany(f => Directory.GetFiles(f, "*.ogg", SearchOption.AllDirectories))
            .Select(_folders.OutputOf);
        // With a.ogg wanted, a.ogg and b.ogg on disk, and a.ogg and c.ogg on record, this gives
        // b.ogg and c.ogg, each once.
        return onDisk.Concat(state.Outputs).Distinct().Where(o => !wanted.Contains(o)).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>Makes the clips in parallel and records each one made; gives what became of each.</summary>
    private Dictionary<string, ClipOutcome> Make(List<SoundSource> stale, RenderState state)
    {
        var outcomes = new ConcurrentDictionary<string, ClipOutcome>(StringComparer.Ordinal);
        // Entries gather here and are recorded after the loop, so the worker threads never write
        // to the RenderState.
        var made = new ConcurrentBag<(string Output, RenderState.Entry Entry)>();
        Parallel.ForEach(stale, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, source =>
        {
            try
            {
                made.Add((source.Output, MakeOne(source)));
                outcomes[source.Output] = ClipOutcome.Made;
            }
            catch (Exception e) when (e is ToolFailure or SourceError or IOException or InvalidOperationException)
            {
                // Only the exception types listed above become an outcome and let the other clips
                // go on; another type leaves the loop as an AggregateException, before anything is
                // recorded.
                outcomes[source.Output] = ClipOutcome.Failed(e.Message);
            }
        });
        foreach (var (clip, entry) in made)
        {
            state.Set(clip, entry);
        }
        return new Dictionary<string, ClipOutcome>(outcomes, StringComparer.Ordinal);
    }

    private RenderState.Entry MakeOne(SoundSource source)
    {
        // Each call has its own folder, so parallel renders can use fixed names such as clip.ogg
        // without colliding.
        var scratch = Directory.CreateTempSubdirectory("pello-sound-").FullName;
        try
        {
            var clip = source.Render(scratch);
            var target = _folders.PathOf(source.Output);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var encoded = Path.Combine(scratch, "clip.ogg");
            var hash = RecipeHash.Of(source);
            OggFile.Write(clip, encoded, source.Mastering.OggQuality, RecipeHash.Serial(hash));
            // Listens to the encoded file read back, not to the rendered clip, and does so before
            // the move, so a recogniser that throws leaves the old clip in place. Null becomes "",
            // which Measure takes as nothing to score.
            var heard = source.Hear(OggFile.Read(encoded), scratch) ?? "";
            File.Move(encoded, target, overwrite: true);
            return new RenderState.Entry(hash, heard);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private void RemoveLeftOvers(List<string> leftOver, RenderState state)
    {
        foreach (var clip in leftOver)
        {
            // File.Delete accepts a file that is absent from an existing folder, so a clip known
            // only from the record still loses its entry.
            File.Delete(_folders.PathOf(clip));
            state.Remove(clip);
            output.WriteLine($"removed {clip}: no source makes it any more");
        }
    }

    /// <summary>Reads every clip back as a player will and measures it; one row a sound, in kind, group and id order.</summary>
    private List<ReportRow> Measure(IReadOnlyList<SoundSource> sources, RenderState state, Dictionary<string, ClipOutcome> outcomes)
    {
        // Each iteration fills only its own slot, so the threads need no lock.
        var rows = new ReportRow[sources.Count];
        Parallel.For(0, sources.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
        {
            var source = sources[i];
            var outcome = outcomes.GetValueOrDefault(source.Output, ClipOutcome.Kept);
            // A failed clip's message comes first; if an older clip is still on disk it is
            // measured too, and its own problems are added after.
            var problems = outcome.Problem is { } problem ? new List<string> { problem } : [];
            var path = _folders.PathOf(source.Output);
            if (!File.Exists(path))
            {
                problems.Add("the clip is missing");
                rows[i] = new ReportRow(source, outcome.Status, null, null, null, problems);
                return;
            }
            var clip = OggFile.Read(path);
            var levels = Levels.Of(clip);
            double? join = source.Rules.Loops
                ? LoopSeam.Measure(source.Rules.RepeatSeconds is { } period ? Repeats.SteadyState(clip, period) : clip).StepRatio
                : null;
            problems.AddRange(ClipCheck.Problems(levels, join, source.Rules));
            // The heard words come from the record, so a kept clip is scored without running the
            // recogniser again. "Well done, Tom" heard as "well don tom" scores 2 of 3.
            var heard = source.Words is { } words && state.Find(source.Output) is { Heard.Length: > 0 } entry
                ? WordMatch.Score(words, entry.Heard)
                : ((int, int)?)null;
            rows[i] = new ReportRow(source, outcome.Status, levels, join, heard, problems);
        });
        return [.. rows.OrderBy(r => r.Source.Kind).ThenBy(r => r.Source.Group, StringComparer.Ordinal).ThenBy(r => r.Source.Id, NaturalOrder.Instance)];
    }

    private void WriteSpectrograms(IReadOnlyList<SoundSource> sources, string folder)
    {
        Directory.CreateDirectory(folder);
        Parallel.ForEach(sources.Where(s => File.Exists(_folders.PathOf(s.Output))), new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, source =>
        {
            // An effect "Big pop" with an empty group becomes effect--big_pop.png.
            var name = $"{source.Kind}-{source.Group}-{source.Id}".Replace(' ', '_').ToLowerInvariant() + ".png";
            ExternalTool.Run("sox", ["-V1", _folders.PathOf(source.Output), "-n", "remix", "-", "spectrogram", "-t", $"{source.Kind} {source.Group} {source.Id}", "-o", Path.Combine(folder, name)]);
        });
    }

    private int Summarise(List<ReportRow> rows, List<string> leftOver)
    {
        foreach (var clip in leftOver)
        {
            output.WriteLine($"        ! {clip}: left over, no source makes it; run tools/sounds/make");
        }
        var made = rows.Count(r => r.Status == ClipOutcome.Made.Status);
        var failing = rows.Count(r => r.Problems.Count > 0);
        var (matched, total) = ReportTable.HeardTotal(rows);
        // The guard avoids dividing by zero when no clip was scored; 2 of 3 prints as 67%.
        var heard = total > 0 ? FormattableString.Invariant($"; English words heard {matched}/{total} ({100.0 * matched / total:0}%)") : "";
        output.WriteLine($"{rows.Count} sounds, {made} made, {failing} with problems{heard}.");
        return failing == 0 && leftOver.Count == 0 ? 0 : 1;
    }
}

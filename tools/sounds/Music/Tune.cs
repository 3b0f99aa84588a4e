using System.Collections.Generic;

namespace Pello.Sounds;

/// <summary>A tune as written: its tempo and meter, its loop length in bars, and its tracks of notes in ticks.</summary>
public sealed record Tune(double Tempo, int BeatsPerBar, int BeatUnit, int Bars, IReadOnlyList<TuneTrack> Tracks)
{
    public const int TicksPerQuarter = 480;

    public int TicksPerBeat => TicksPerQuarter * 4 / BeatUnit;

    public int TicksPerBar => BeatsPerBar * TicksPerBeat;

    /// <summary>The whole tune, after which it starts again.</summary>
    public int LoopTicks => Bars * TicksPerBar;

    public double SecondsPerTick => 60.0 / (Tempo * TicksPerQuarter);
}

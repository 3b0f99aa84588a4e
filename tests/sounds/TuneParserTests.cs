/*
 * Checks how tune text becomes timed notes, loudness, track settings and error messages. Most
 * tests go through one helper that wraps a line of notes in a fixed header, then compare the
 * parsed tune, or the error thrown, with literal values. The drum test writes its own header
 * because it needs another meter and track options.
 */
using System.Linq;
using Xunit;

namespace Pello.Sounds.Tests;

public class TuneParserTests
{
    private const int Quarter = Tune.TicksPerQuarter;

    private static Tune Parse(string notes, string meter = "4/4", int bars = 1, string instrument = "flute") =>
        TuneParser.Parse("tune.txt", $"tempo 120\nmeter {meter}\nbars {bars}\ntrack lead: {instrument}\n{notes}\n");

    /// <summary>Each written form against the notes it must give: (start, length, keys) in ticks and MIDI keys.</summary>
    [Theory]
    [InlineData("| C4/4 D4 E4/8 F4 G4/4 |", "0:480:60 480:480:62 960:240:64 1200:240:65 1440:480:67")]
    [InlineData("| C4+E4+G4/2. r/4 |", "0:1440:60,64,67")]
    [InlineData("| A4/8. B4/16 C5/4t D5 E5 F#5/4 |", "0:360:69 360:120:71 480:320:72 800:320:74 1120:320:76 1440:480:78")]
    [InlineData("| C4/2~ C4/4 Bb3/4 |", "0:1440:60 1440:480:58")]
    [InlineData("| [ C4/8 D4 ]x2 E4/2 |", "0:240:60 240:240:62 480:240:60 720:240:62 960:960:64")]
    [InlineData("| C#4/2 D4/2 | # a comment, F#4 is not read", "0:960:61 960:960:62")]
    public void NotesAreReadWithTheirTimesLengthsAndKeys(string notes, string expected)
    {
        var read = Parse(notes).Tracks.Single().Notes.Select(n => $"{n.Start}:{n.Length}:{string.Join(',', n.Keys)}");

        Assert.Equal(expected, string.Join(' ', read));
    }

    [Fact]
    public void DownbeatsArePlayedHarderThanOffbeatsAndMarksAddToThat()
    {
        // The eighths start at ticks 0, 240, 480 and 720, so the accent falls on a beat and the
        // soft mark on an offbeat.
        var notes = Parse("| C4/8 C4 C4! C4? C4/2 |").Tracks.Single().Notes;

        Assert.True(notes[0].Velocity > notes[1].Velocity, "downbeat over offbeat");
        Assert.True(notes[2].Velocity > notes[0].Velocity, "an accent over the downbeat");
        Assert.True(notes[3].Velocity < notes[1].Velocity, "a soft mark under a plain offbeat");
    }

    [Fact]
    public void DrumsAreNamedAndHeaderSettingsAreKept()
    {
        var tune = TuneParser.Parse("t.txt", "tempo 90\nmeter 3/4\nbars 1\ntrack kit: drums, pan -20, reverb 10\n| kick+hat/4 hat hat |\n");
        var track = tune.Tracks.Single();

        Assert.True(track.Drums);
        Assert.Equal((-20, 10), (track.Pan, track.Reverb));
        Assert.Equal([36, 42], track.Notes[0].Keys);
        Assert.Equal(3 * Quarter, tune.TicksPerBar);
    }

    /// <summary>Each mistake is reported at its line, in words that say how to mend it.</summary>
    [Theory]
    [InlineData("| C4/4 D4 E4 |", "tune.txt:5", "has 3 beats, the meter 4")]
    [InlineData("| C4/4 D4 E4 F4 | G4/1 |", "tune.txt", "lasts 2 bars, the tune 1")]
    [InlineData("| C4/2~ D4/2 |", "tune.txt:5", "a tie joins two notes of the same pitch")]
    [InlineData("| C4/3 D4/4 |", "tune.txt:5", "is no length")]
    [InlineData("| H4/1 |", "tune.txt:5", "is no pitch")]
    [InlineData("| [ C4/1 |", "tune.txt", "never closed")]
    public void MistakesAreToldWithTheirPlace(string notes, string where, string message)
    {
        var error = Assert.Throws<SourceError>(() => Parse(notes));

        // For mistakes of the whole tune only the file name is checked, without a line.
        Assert.StartsWith(where, error.Message, System.StringComparison.Ordinal);
        Assert.Contains(message, error.Message, System.StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnknownInstrumentSuggestsNearNames()
    {
        var error = Assert.Throws<SourceError>(() => Parse("| C4/1 |", instrument: "piano"));

        Assert.Contains("Acoustic Grand Piano", error.Message, System.StringComparison.Ordinal);
        Assert.Equal(0, GeneralMidi.FindProgram("acoustic grand PIANO"));
        Assert.Equal(73, GeneralMidi.FindProgram("Flute"));
        // A number is written from 1 but returned from 0, so "128" gives 127; names match in any
        // case.
        Assert.Equal(127, GeneralMidi.FindProgram("128"));
    }
}

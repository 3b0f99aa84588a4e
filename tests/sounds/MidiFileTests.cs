/*
 * Checks the bytes that MidiFile writes for a parsed tune: the variable-length delta times, the
 * header, the tempo, the channels and the end of each track. The file is read back by Tracks, a
 * small reader that turns each chunk into events with absolute ticks, so the assertions can speak
 * of musical time. Word and Tempo decode the big-endian numbers.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Pello.Sounds.Tests;

public class MidiFileTests
{
    /// <summary>
    /// Seven bits go in each byte, highest first, and the top bit is set on all but the last. So
    /// 0x80 is 1 × 128 + 0 and becomes 0x81, 0x00.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 0x00 })]
    [InlineData(0x7F, new byte[] { 0x7F })]
    [InlineData(0x80, new byte[] { 0x81, 0x00 })]
    [InlineData(0x3FFF, new byte[] { 0xFF, 0x7F })]
    [InlineData(0x4000, new byte[] { 0x81, 0x80, 0x00 })]
    [InlineData(0x0FFFFFFF, new byte[] { 0xFF, 0xFF, 0xFF, 0x7F })]
    public void DeltaTimesUseSevenBitsAByte(int value, byte[] expected) => Assert.Equal(expected, MidiFile.VariableLength(value));

    [Fact]
    public void FileHoldsTheTempoAndEachPartOnItsOwnChannelEndingWhereAsked()
    {
        // At tempo 100 a quarter lasts 60,000,000 / 100 = 600,000 microseconds. The two parts and
        // the tempo track make three tracks.
        var tune = TuneParser.Parse("t.txt", "tempo 100\nbars 1\ntrack a: flute\n| C5/2 C5/2 |\ntrack b: drums\n| kick/1 |\n");

        var file = MidiFile.Write(tune, endTick: 3000);
        var tracks = Tracks(file);

        Assert.Equal("MThd", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal((1, 3, Tune.TicksPerQuarter), (Word(file, 8), Word(file, 10), Word(file, 12)));
        Assert.Equal(600_000, Tempo(tracks[0]));
        // The bar is over at tick 1920, yet every track, the tempo track included, must last until
        // the requested 3000.
        Assert.All(tracks, t => Assert.Equal(3000, t.Events.Last().Tick));
        // The repeated C5 is released before it is struck again at the same tick.
        var flute = tracks[1].Events.Where(e => e.Status is >= 0x80 and < 0xA0).ToList();
        Assert.Equal([(0, 0x90), (960, 0x80), (960, 0x90), (1920, 0x80)], flute.Select(e => (e.Tick, e.Status & 0xF0)));
        Assert.All(tracks[2].Events.Where(e => e.Status is >= 0x80 and < 0xF0), e => Assert.Equal(GeneralMidi.DrumChannel, e.Status & 0x0F));
    }

    private static int Word(byte[] bytes, int at) => (bytes[at] << 8) | bytes[at + 1];

    /// <summary>
    /// The data of a meta event starts with its type and length, so the three tempo bytes are at 2
    /// to 4: 0x09, 0x27, 0xC0 give 600,000.
    /// </summary>
    private static int Tempo(Track track) => track.Events.First(e => e.Status == 0xFF && e.Data[0] == 0x51).Data is var d ? (d[2] << 16) | (d[3] << 8) | d[4] : 0;

    private sealed record Event(int Tick, int Status, byte[] Data);

    private sealed record Track(List<Event> Events);

    /// <summary>A reader just large enough for what the writer emits: no running status, no system exclusive.</summary>
    private static List<Track> Tracks(byte[] file)
    {
        var tracks = new List<Track>();
        // The header chunk takes 14 bytes: a four-byte name, a four-byte length and three words.
        for (var at = 14; at < file.Length;)
        {
            var length = (file[at + 4] << 24) | (file[at + 5] << 16) | (file[at + 6] << 8) | file[at + 7];
            var events = new List<Event>();
            var (tick, i, end) = (0, at + 8, at + 8 + length);
            while (i < end)
            {
                var delta = 0;
                // Undoes the seven-bit coding: 0x81, 0x00 gives 1, then 1 × 128 + 0 = 128. The
                // byte without the top bit is still added before the loop ends.
                do
                {
                    delta = (delta << 7) | (file[i] & 0x7F);
                }
                while ((file[i++] & 0x80) != 0);
                tick += delta;
                var status = file[i++];
                // A meta event has a type byte, a length byte and that many more; a program change
                // has one data byte, and the remaining channel events have two. A wrong size here
                // would misread everything that follows in the track.
                var size = status == 0xFF ? 2 + file[i + 1] : (status & 0xF0) == 0xC0 ? 1 : 2;
                events.Add(new Event(tick, status, file[i..(i + size)]));
                i += size;
            }
            tracks.Add(new Track(events));
            at = end;
        }
        return tracks;
    }
}

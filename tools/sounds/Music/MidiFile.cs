using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Pello.Sounds;

/// <summary>
/// Writes a tune as a Standard MIDI File of format 1: a first track with the tempo and meter, then one track a
/// part on its own channel (the drums on the percussion channel). Every track ends at the same tick, which may be
/// later than the tune so that the synthesiser keeps rendering the notes that ring on.
/// </summary>
public static class MidiFile
{
    private const byte NoteOff = 0x80;
    private const byte NoteOn = 0x90;
    private const byte Controller = 0xB0;
    private const byte ProgramChange = 0xC0;
    private const byte VolumeController = 7;
    private const byte PanController = 10;
    private const byte ReverbController = 91;
    private const byte ChorusController = 93;
    private const int PanCentre = 64;
    private const int MicrosecondsPerMinute = 60_000_000;

    public static byte[] Write(Tune tune, int endTick)
    {
        var tracks = new List<byte[]> { TempoTrack(tune, endTick) };
        var channels = MelodicChannels().GetEnumerator();
        foreach (var track in tune.Tracks)
        {
            var channel = track.Drums ? GeneralMidi.DrumChannel : channels.MoveNext() ? channels.Current
                : throw new InvalidOperationException("A tune has at most 15 melodic tracks.");
            tracks.Add(PartTrack(track, channel, endTick));
        }
        using var file = new MemoryStream();
        Chunk(file, "MThd", [0, 1, (byte)(tracks.Count >> 8), (byte)tracks.Count, Tune.TicksPerQuarter >> 8, Tune.TicksPerQuarter & 0xFF]);
        foreach (var track in tracks)
        {
            Chunk(file, "MTrk", track);
        }
        return file.ToArray();
    }

    /// <summary>A number as MIDI writes delta times: seven bits a byte, most significant first, high bit set on all but the last.</summary>
    public static byte[] VariableLength(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        var bytes = new List<byte> { (byte)(value & 0x7F) };
        for (value >>= 7; value > 0; value >>= 7)
        {
            bytes.Insert(0, (byte)(0x80 | (value & 0x7F)));
        }
        return [.. bytes];
    }

    private static IEnumerable<int> MelodicChannels() => Enumerable.Range(0, 16).Where(c => c != GeneralMidi.DrumChannel);

    private static byte[] TempoTrack(Tune tune, int endTick)
    {
        var tempo = (int)Math.Round(MicrosecondsPerMinute / tune.Tempo);
        var events = new List<(int Tick, int Order, byte[] Data)>
        {
            (0, 0, [0xFF, 0x51, 3, (byte)(tempo >> 16), (byte)(tempo >> 8), (byte)tempo]),
            (0, 0, [0xFF, 0x58, 4, (byte)tune.BeatsPerBar, (byte)Math.Log2(tune.BeatUnit), 24, 8]),
        };
        return Events(events, endTick);
    }

    private static byte[] PartTrack(TuneTrack track, int channel, int endTick)
    {
        var c = (byte)channel;
        var events = new List<(int Tick, int Order, byte[] Data)>
        {
            (0, 0, [(byte)(ProgramChange | c), (byte)track.Program]),
            (0, 0, [(byte)(Controller | c), VolumeController, (byte)track.Volume]),
            (0, 0, [(byte)(Controller | c), PanController, (byte)(PanCentre + track.Pan)]),
            (0, 0, [(byte)(Controller | c), ReverbController, (byte)track.Reverb]),
            (0, 0, [(byte)(Controller | c), ChorusController, (byte)track.Chorus]),
        };
        foreach (var note in track.Notes)
        {
            foreach (var key in note.Keys)
            {
                // At one tick, ends go before starts (order 1 before 2), so a repeated key is released and struck again.
                events.Add((note.Start, 2, [(byte)(NoteOn | c), (byte)key, (byte)note.Velocity]));
                events.Add((note.Start + note.Length, 1, [(byte)(NoteOff | c), (byte)key, 0]));
            }
        }
        return Events(events, endTick);
    }

    private static byte[] Events(List<(int Tick, int Order, byte[] Data)> events, int endTick)
    {
        using var track = new MemoryStream();
        var tick = 0;
        foreach (var (at, _, data) in events.OrderBy(e => e.Tick).ThenBy(e => e.Order))
        {
            track.Write(VariableLength(at - tick));
            track.Write(data);
            tick = at;
        }
        track.Write(VariableLength(Math.Max(0, endTick - tick)));
        track.Write([0xFF, 0x2F, 0]);
        return track.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write([(byte)(body.Length >> 24), (byte)(body.Length >> 16), (byte)(body.Length >> 8), (byte)body.Length]);
        file.Write(body);
    }
}

/*
 * Parsing runs in two passes, because a bar's length in ticks depends on header lines that may
 * stand anywhere in the text. The first pass goes line by line, filling the header and gathering
 * raw note tokens under the latest track. The second builds the tracks: repeats are unrolled into
 * a flat token list, which a reader then walks with a running tick position to place notes and
 * check bars. Tokens carry their file and line through both passes, so a mistake found late still
 * points at its source. Mistakes are thrown as SourceError, and the first one ends the parse.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Pello.Sounds;

/// <summary>
/// Reads a tune written as note lists. Header lines give <c>tempo</c> (quarter notes a minute), <c>meter</c>
/// (as 3/4), <c>bars</c> (the loop length), then each <c>track NAME: INSTRUMENT[, setting value]...</c> is followed
/// by its notes. A note is <c>PITCH/LENGTH</c>: C4 is middle C, a chord joins pitches with "+", "r" is a rest;
/// the length is 1, 2, 4, 8, 16 or 32 with "." for dotted and "t" for triplet, and may be left out to repeat the
/// last one. A note ending in "~" is tied to the next, "!" plays it harder and "?" softer. "|" marks a bar and
/// is checked against the meter; "[ ... ]x2" repeats what it holds. A "#" that starts a word starts a comment
/// (one inside a word is a sharp, as in F#4).
/// </summary>
public static class TuneParser
{
    /// <summary>
    /// At 480 ticks a quarter this is 1920, the number that note lengths are divided from.
    /// </summary>
    private const int WholeNoteTicks = Tune.TicksPerQuarter * 4;
    private const int DefaultVelocity = 80;
    /// <summary>
    /// One "!" or "?" moves the velocity by this much, and repeated marks add up: "!!" lifts it by
    /// 28.
    /// </summary>
    private const int AccentStep = 14;
    private const int DownbeatLift = 8;
    private const int BeatLift = 2;
    private const int OffbeatDrop = -4;

    /// <summary>
    /// Header lines may come in any order, even after the tracks, and a repeated one overwrites the
    /// earlier value. Tempo and bars are required, while the meter falls back to 4/4.
    /// </summary>
    public static Tune Parse(string file, string text)
    {
        var header = new Header();
        var tracks = new List<TrackBuilder>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are skipped, so that reported line numbers
            // match the text, starting from 1.
            number++;
            // The comment goes first, since trimming afterwards also removes the space left before
            // it, along with a carriage return at the line's end.
            var line = WithoutComment(raw).Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var where = $"{file}:{number}";
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var (word, rest) = space < 0 ? (line, "") : (line[..space], line[(space + 1)..].Trim());
            switch (word)
            {
                case "tempo":
                    header.Tempo = Number(rest, where, "a tempo in quarter notes a minute", 20, 300);
                    break;
                case "meter":
                    header.Meter = Meter(rest, where);
                    break;
                case "bars":
                    header.Bars = (int)Number(rest, where, "a whole number of bars", 1, 512);
                    break;
                case "track":
                    tracks.Add(Track(rest, where));
                    break;
                // A line that opens with no header word is taken whole as notes of the latest
                // track, so a track's notes can run over several lines. Nothing in them is checked
                // until the track is built.
                default:
                    var track = tracks.LastOrDefault() ?? throw new SourceError(where, "notes come after a \"track NAME: INSTRUMENT\" line.");
                    track.Tokens.AddRange(line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries).Select(t => (t, where)));
                    break;
            }
        }
        // A tune without tracks is enough for the builders, which need only its meter and loop
        // length. The finished tune is a copy of it with the tracks filled in.
        var tune = new Tune(
            header.Tempo ?? throw new SourceError(file, "the tune has no \"tempo\" line."),
            header.Meter.Beats,
            header.Meter.Unit,
            header.Bars ?? throw new SourceError(file, "the tune has no \"bars\" line."),
            []);
        if (tracks.Count == 0)
        {
            throw new SourceError(file, "the tune has no tracks.");
        }
        // ToList builds the tracks here and now, so mistakes in the notes are thrown from this
        // call and not when the tracks are first read.
        return tune with { Tracks = tracks.Select(t => t.Build(tune, file)).ToList() };
    }

    private static string WithoutComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            // The sign must open the line or follow white space: "F#4/4 # lead" is cut to "F#4/4
            // ", keeping the sharp.
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
            {
                return line[..i];
            }
        }
        return line;
    }

    /// <summary>
    /// Accepts 1 to 16 beats of a half, quarter or eighth note. The unit divides a whole note's
    /// 1920 ticks exactly, so 6/8 gives 6 beats of 240 ticks, a bar of 1440.
    /// </summary>
    private static (int Beats, int Unit) Meter(string text, string where)
    {
        var parts = text.Split('/');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var beats) && beats is >= 1 and <= 16
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var unit) && unit is 2 or 4 or 8
            ? (beats, unit)
            : throw new SourceError(where, $"\"{text}\" is no meter; write it as 4/4, 3/4 or 6/8.");
    }

    private static TrackBuilder Track(string text, string where)
    {
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        // Zero is refused as well as -1: a colon in first place leaves the track without a name.
        if (colon <= 0)
        {
            throw new SourceError(where, "a track line is \"track NAME: INSTRUMENT[, setting value]...\".");
        }
        var parts = text[(colon + 1)..].Split(',').Select(p => p.Trim()).ToArray();
        var instrument = parts[0];
        var drums = instrument is "drums";
        // Drum tracks get program 0 without a lookup, as their notes are found by drum name and
        // the Drums flag tells them apart from a melodic track with the same program.
        var program = drums ? 0 : GeneralMidi.FindProgram(instrument) ?? throw new SourceError(where,
            $"\"{instrument}\" is no General MIDI instrument{Suggest(instrument)}; write its name or its number, 1 to 128, or \"drums\".");
        var track = new TrackBuilder(text[..colon].Trim(), program, drums);
        foreach (var setting in parts.Skip(1))
        {
            // Splitting on spaces must leave exactly a name and a value, so "pan" alone, "pan -
            // 20" and the empty setting after a trailing comma are all refused.
            var pair = setting.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (pair.Length != 2)
            {
                throw new SourceError(where, $"\"{setting}\" is no setting; write a name and a value, as \"pan -20\".");
            }
            switch (pair[0])
            {
                case "velocity": track.Velocity = (int)Number(pair[1], where, "a velocity", 1, 127); break;
                case "volume": track.Volume = (int)Number(pair[1], where, "a volume", 0, 127); break;
                case "pan": track.Pan = (int)Number(pair[1], where, "a pan from -64 (left) to 63 (right)", -64, 63); break;
                case "reverb": track.Reverb = (int)Number(pair[1], where, "a reverb send", 0, 127); break;
                case "chorus": track.Chorus = (int)Number(pair[1], where, "a chorus send", 0, 127); break;
                default: throw new SourceError(where, $"\"{pair[0]}\" is no track setting; the settings are velocity, volume, pan, reverb, chorus.");
            }
        }
        return track;
    }

    private static string Suggest(string name) =>
        GeneralMidi.Suggestions(name).ToList() is { Count: > 0 } close ? $" (perhaps {string.Join(", ", close)})" : "";

    /// <summary>
    /// Both bounds are allowed values. The invariant culture keeps "." as the decimal point on any
    /// machine, and "NaN" is refused because it fails both comparisons.
    /// </summary>
    private static double Number(string text, string where, string what, double min, double max) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new SourceError(where, $"\"{text}\" is not {what} from {min} to {max}.");

    /// <summary>The tune's header as read so far.</summary>
    private sealed class Header
    {
        /// <summary>
        /// Null until its line is read, which is how a missing tempo is told from a given one; the
        /// bars work the same way.
        /// </summary>
        public double? Tempo { get; set; }

        public (int Beats, int Unit) Meter { get; set; } = (4, 4);

        public int? Bars { get; set; }
    }

    /// <summary>A track's settings and note tokens, turned into notes once the tune's meter is known.</summary>
    private sealed class TrackBuilder(string name, int program, bool drums)
    {
        /// <summary>
        /// The base that the notes' velocities are worked out from. It is used up in building the
        /// notes and is not kept in the finished track.
        /// </summary>
        public int Velocity { get; set; } = DefaultVelocity;

        public int Volume { get; set; } = 100;

        public int Pan { get; set; }

        public int Reverb { get; set; } = 40;

        public int Chorus { get; set; }

        public List<(string Token, string Where)> Tokens { get; } = [];

        /// <summary>
        /// Makes a new reader for the track, so the time starts at zero and no remembered length or
        /// open tie carries over from another track.
        /// </summary>
        public TuneTrack Build(Tune tune, string file)
        {
            var notes = new NoteReader(tune, drums, Velocity).Read(ExpandRepeats(Tokens, file), file, name);
            return new TuneTrack(name, program, drums, Volume, Pan, Reverb, Chorus, notes);
        }

        /// <summary>
        /// Unrolls repeats before lengths, ties and accents are worked out, so these see the notes
        /// in playing order. A note without a length at the start of a repeat takes, from the
        /// second pass on, the length that ended the pass before. Brackets count only as tokens of
        /// their own, set apart by white space.
        /// </summary>
        private static List<(string Token, string Where)> ExpandRepeats(List<(string Token, string Where)> tokens, string file)
        {
            // The top list collects the innermost open repeat, and the bottom one becomes the
            // result. "[ a [ b ]x2 ]x3" first adds "b b" to the outer list, then adds "a b b"
            // three times to the bottom one.
            var open = new Stack<List<(string, string)>>();
            open.Push([]);
            foreach (var (token, where) in tokens)
            {
                if (token == "[")
                {
                    open.Push([]);
                }
                else if (token.StartsWith(']'))
                {
                    // A count of 1 means that only the bottom list is left, so there is no "[" for
                    // this token to close.
                    if (open.Count == 1 || !token.StartsWith("]x", StringComparison.Ordinal) || !int.TryParse(token[2..], CultureInfo.InvariantCulture, out var times) || times < 1)
                    {
                        throw new SourceError(where, $"\"{token}\" closes no repeat; write \"[ ... ]x2\".");
                    }
                    var body = open.Pop();
                    for (var i = 0; i < times; i++)
                    {
                        open.Peek().AddRange(body);
                    }
                }
                else
                {
                    open.Peek().Add((token, where));
                }
            }
            // Any list above the bottom one belongs to a repeat still open at the end of the
            // track.
            return open.Count == 1 ? open.Pop() : throw new SourceError(file, "a repeat \"[\" is never closed.");
        }
    }

    /// <summary>Turns a track's tokens into notes, keeping the time and checking every bar.</summary>
    private sealed class NoteReader(Tune tune, bool drums, int velocity)
    {
        private readonly List<TuneNote> _notes = [];
        /// <summary>
        /// Ticks from the start of the track to where the next note or rest begins.
        /// </summary>
        private int _position;
        /// <summary>
        /// Where the current bar began: bar checks and accents both measure from here.
        /// </summary>
        private int _barStart;
        /// <summary>
        /// The length of the last note or rest, null until the track has given one.
        /// </summary>
        private int? _lastLength;
        /// <summary>
        /// True while the last note read waits for its continuation. It is set only after a note is
        /// stored, so the tied branch can rely on the list not being empty.
        /// </summary>
        private bool _tied;

        public List<TuneNote> Read(List<(string Token, string Where)> tokens, string file, string track)
        {
            foreach (var (token, where) in tokens)
            {
                if (token == "|")
                {
                    CheckBar(where);
                }
                else
                {
                    Note(token, where);
                }
            }
            if (_tied)
            {
                throw new SourceError(file, $"track {track} ends on a tie.");
            }
            // Tracks must fill the loop to the tick, or they would not start again together. This
            // also catches missing or extra bars in a track written without bar lines.
            if (_position != tune.LoopTicks)
            {
                throw new SourceError(file, FormattableString.Invariant(
                    $"track {track} lasts {(double)_position / tune.TicksPerBar:0.###} bars, the tune {tune.Bars}."));
            }
            return _notes;
        }

        private void CheckBar(string where)
        {
            // A bar line right after another (a line ending in one and the next starting with one) is the same bar line.
            var length = _position - _barStart;
            // Only the stretch since the last bar line is measured, so in 4/4 two bars sharing one
            // closing line come to 3840 ticks and fail against 1920.
            if (length != tune.TicksPerBar && length != 0)
            {
                throw new SourceError(where, FormattableString.Invariant(
                    $"the bar ending here has {(double)length / tune.TicksPerBeat:0.###} beats, the meter {tune.BeatsPerBar}."));
            }
            _barStart = _position;
        }

        private void Note(string token, string where)
        {
            // Marks are accepted in any order at the end of the token: "C4/4!~" splits into "C4/4"
            // and "!~".
            var body = token.TrimEnd('~', '!', '?');
            var marks = token[body.Length..];
            var slash = body.IndexOf('/', StringComparison.Ordinal);
            var length = slash >= 0 ? Length(body[(slash + 1)..], where) : _lastLength ?? throw new SourceError(where, $"\"{token}\" needs a length, as {token}/4.");
            // Rests pass through here too, so "r/8 C4" makes C4 an eighth.
            _lastLength = length;
            var keysText = slash >= 0 ? body[..slash] : body;
            if (keysText == "r")
            {
                if (_tied)
                {
                    throw new SourceError(where, "a tie joins two notes of the same pitch, not a note and a rest.");
                }
                _position += length;
                return;
            }
            var keys = keysText.Split('+').Select(k => Key(k, where)).ToList();
            if (_tied)
            {
                var last = _notes[^1];
                // The keys are compared in written order, so "C4+E4" cannot be tied to "E4+C4".
                if (!last.Keys.SequenceEqual(keys))
                {
                    throw new SourceError(where, "a tie joins two notes of the same pitch.");
                }
                // The continuation lengthens the stored note, which keeps its start and velocity:
                // "C4/4~ C4/8" becomes one note of 480 + 240 = 720 ticks. Accent marks on the
                // continuation have no effect.
                _notes[^1] = last with { Length = last.Length + length };
            }
            else
            {
                _notes.Add(new TuneNote(_position, length, keys, Velocity(marks)));
            }
            // Read from the continuation as well, so a tie can run through several notes and
            // across bar lines.
            _tied = marks.Contains('~', StringComparison.Ordinal);
            _position += length;
        }

        /// <summary>The track's velocity, lifted on the beats and most on the bar's first, then the note's own marks.</summary>
        private int Velocity(string marks)
        {
            var inBar = _position - _barStart;
            // The remainders keep the accents right where bar lines are left out. With a velocity
            // of 80 in 4/4, a note on the downbeat gets 88, one at tick 480 gets 82, and one at
            // tick 240 marked "!" gets 80 - 4 + 14 = 90.
            var metric = inBar % tune.TicksPerBar == 0 ? DownbeatLift : inBar % tune.TicksPerBeat == 0 ? BeatLift : OffbeatDrop;
            var accent = (marks.Count(c => c == '!') - marks.Count(c => c == '?')) * AccentStep;
            return Math.Clamp(velocity + metric + accent, 1, 127);
        }

        /// <summary>
        /// The track's kind decides how a name is read: drum tracks take only drum names, the
        /// others only pitches.
        /// </summary>
        private int Key(string name, string where)
        {
            if (drums)
            {
                return GeneralMidi.FindDrum(name) ?? throw new SourceError(where, $"\"{name}\" is no drum; the drums are {string.Join(", ", GeneralMidi.DrumNames)}.");
            }
            return Pitch.TryParseKey(name, out var key) ? key : throw new SourceError(where, $"\"{name}\" is no pitch; write a note such as C4, F#5 or Bb3.");
        }

        /// <summary>
        /// Turns the text after the slash into ticks: "4" is 480, "4." is 720 and "4t" is 320. The
        /// "t" must come last, so "4.t" is read and "4t." is refused.
        /// </summary>
        private static int Length(string text, string where)
        {
            var dotted = text.Contains('.', StringComparison.Ordinal);
            var triplet = text.EndsWith('t');
            var digits = text.TrimEnd('t').TrimEnd('.');
            if (!int.TryParse(digits, CultureInfo.InvariantCulture, out var division) || division is not (1 or 2 or 4 or 8 or 16 or 32) || text.Count(c => c == '.') > 1)
            {
                throw new SourceError(where, $"\"{text}\" is no length; write 1, 2, 4, 8, 16 or 32, with \".\" for dotted or \"t\" for triplet.");
            }
            // The integer divisions lose nothing: even the shortest length, 1920 / 32 = 60, gives
            // 90 dotted and 40 as a triplet.
            var ticks = WholeNoteTicks / division;
            ticks = dotted ? ticks * 3 / 2 : ticks;
            return triplet ? ticks * 2 / 3 : ticks;
        }
    }
}

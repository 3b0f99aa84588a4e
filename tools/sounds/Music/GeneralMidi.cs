/*
 * Turns the instrument and drum names of a tune into MIDI numbers, using two fixed tables and no
 * changing state. Instruments are found by their place in an ordered list, after the wanted name
 * and each listed name are reduced to the same bare form. Drums are looked up directly in a
 * dictionary of percussion keys. An unknown name gives null from either lookup, so the caller
 * decides how to report it and can ask for similar instrument names. MidiFile takes the drum
 * channel from here, both to place drum tracks and to keep melodic tracks off it.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Pello.Sounds;

/// <summary>
/// The General MIDI instrument set by name, and the percussion keys by short names. Names match ignoring case,
/// spaces and punctuation, so "acoustic grand piano" and "AcousticGrandPiano" are the same instrument.
/// </summary>
public static class GeneralMidi
{
    /// <summary>The MIDI channel that plays the percussion kit.</summary>
    public const int DrumChannel = 9;

    /// <summary>
    /// The position is the program number, so order matters: inserting or moving a name shifts
    /// those after it. With eight names a row, "Violin" opens the sixth row at index 40 and is
    /// written as 41.
    /// </summary>
    private static readonly string[] Programs =
    [
        "Acoustic Grand Piano", "Bright Acoustic Piano", "Electric Grand Piano", "Honky-tonk Piano", "Electric Piano 1", "Electric Piano 2", "Harpsichord", "Clavinet",
        "Celesta", "Glockenspiel", "Music Box", "Vibraphone", "Marimba", "Xylophone", "Tubular Bells", "Dulcimer",
        "Drawbar Organ", "Percussive Organ", "Rock Organ", "Church Organ", "Reed Organ", "Accordion", "Harmonica", "Tango Accordion",
        "Acoustic Guitar (nylon)", "Acoustic Guitar (steel)", "Electric Guitar (jazz)", "Electric Guitar (clean)", "Electric Guitar (muted)", "Overdriven Guitar", "Distortion Guitar", "Guitar Harmonics",
        "Acoustic Bass", "Electric Bass (finger)", "Electric Bass (pick)", "Fretless Bass", "Slap Bass 1", "Slap Bass 2", "Synth Bass 1", "Synth Bass 2",
        "Violin", "Viola", "Cello", "Contrabass", "Tremolo Strings", "Pizzicato Strings", "Orchestral Harp", "Timpani",
        "String Ensemble 1", "String Ensemble 2", "Synth Strings 1", "Synth Strings 2", "Choir Aahs", "Voice Oohs", "Synth Voice", "Orchestra Hit",
        "Trumpet", "Trombone", "Tuba", "Muted Trumpet", "French Horn", "Brass Section", "Synth Brass 1", "Synth Brass 2",
        "Soprano Sax", "Alto Sax", "Tenor Sax", "Baritone Sax", "Oboe", "English Horn", "Bassoon", "Clarinet",
        "Piccolo", "Flute", "Recorder", "Pan Flute", "Blown Bottle", "Shakuhachi", "Whistle", "Ocarina",
        "Lead 1 (square)", "Lead 2 (sawtooth)", "Lead 3 (calliope)", "Lead 4 (chiff)", "Lead 5 (charang)", "Lead 6 (voice)", "Lead 7 (fifths)", "Lead 8 (bass + lead)",
        "Pad 1 (new age)", "Pad 2 (warm)", "Pad 3 (polysynth)", "Pad 4 (choir)", "Pad 5 (bowed)", "Pad 6 (metallic)", "Pad 7 (halo)", "Pad 8 (sweep)",
        "FX 1 (rain)", "FX 2 (soundtrack)", "FX 3 (crystal)", "FX 4 (atmosphere)", "FX 5 (brightness)", "FX 6 (goblins)", "FX 7 (echoes)", "FX 8 (sci-fi)",
        "Sitar", "Banjo", "Shamisen", "Koto", "Kalimba", "Bagpipe", "Fiddle", "Shanai",
        "Tinkle Bell", "Agogo", "Steel Drums", "Woodblock", "Taiko Drum", "Melodic Tom", "Synth Drum", "Reverse Cymbal",
        "Guitar Fret Noise", "Breath Noise", "Seashore", "Bird Tweet", "Telephone Ring", "Helicopter", "Applause", "Gunshot",
    ];

    /// <summary>
    /// Names here must be lower case, since FindDrum lowers its input and the comparison is
    /// ordinal.
    /// </summary>
    private static readonly Dictionary<string, int> Drums = new(StringComparer.Ordinal)
    {
        ["kick"] = 36,
        ["stick"] = 37,
        ["snare"] = 38,
        ["clap"] = 39,
        ["hat"] = 42,
        ["pedalhat"] = 44,
        ["openhat"] = 46,
        ["lowtom"] = 45,
        ["midtom"] = 47,
        ["hightom"] = 50,
        ["crash"] = 49,
        ["ride"] = 51,
        ["bell"] = 53,
        ["tambourine"] = 54,
        ["cowbell"] = 56,
        ["bongo"] = 60,
        ["lowbongo"] = 61,
        ["conga"] = 63,
        ["lowconga"] = 64,
        ["cabasa"] = 69,
        ["shaker"] = 70,
        ["claves"] = 75,
        ["block"] = 76,
        ["lowblock"] = 77,
        ["mutetriangle"] = 80,
        ["triangle"] = 81,
    };

    public static IEnumerable<string> DrumNames => Drums.Keys;

    /// <summary>The program (0 to 127) of an instrument name, or of its number as written in the set (1 to 128).</summary>
    public static int? FindProgram(string name)
    {
        if (int.TryParse(name, out var number))
        {
            // A number is settled here and is not tried as a name: "1" gives 0, "128" gives 127,
            // and "0" or "129" gives null.
            return number is >= 1 and <= 128 ? number - 1 : null;
        }
        var key = Simplify(name);
        var index = Array.FindIndex(Programs, p => Simplify(p) == key);
        return index >= 0 ? index : null;
    }

    /// <summary>
    /// Only case is folded here, so "OpenHat" gives 46 but "open hat" gives null.
    /// </summary>
    public static int? FindDrum(string name) => Drums.TryGetValue(name.ToLowerInvariant(), out var key) ? key : null;

    /// <summary>Instruments whose simplified name contains <paramref name="name"/>'s, to suggest in a message.</summary>
    public static IEnumerable<string> Suggestions(string name)
    {
        var key = Simplify(name);
        // A key under three characters suggests nothing; an empty one would otherwise be contained
        // in every name. Matches come in program order, so "piano" gives the six pianos from
        // "Acoustic Grand Piano" to "Electric Piano 2".
        return Programs.Where(p => key.Length > 2 && Simplify(p).Contains(key, StringComparison.Ordinal)).Take(6);
    }

    /// <summary>
    /// Digits stay, which keeps "Synth Bass 1" and "Synth Bass 2" apart, while "Honky-tonk Piano"
    /// becomes "honkytonkpiano".
    /// </summary>
    private static string Simplify(string name) => new(name.ToLowerInvariant().Where(char.IsLetterOrDigit).ToArray());
}

using System;

namespace Pello.Sounds;

/// <summary>Note names in scientific pitch notation (C4 is middle C, MIDI key 60; A4 is 440 Hz), with # and b.</summary>
public static class Pitch
{
    private const int KeysPerOctave = 12;
    private const int KeyOfA4 = 69;
    private const double HzOfA4 = 440;

    /// <summary>Semitones of each letter above C.</summary>
    private static readonly int[] LetterOffsets = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>Reads a note name such as "C4", "F#5" or "Bb2" as a MIDI key; false for anything else.</summary>
    public static bool TryParseKey(string text, out int key)
    {
        key = 0;
        var letter = text.Length > 1 ? char.ToUpperInvariant(text[0]) : ' ';
        if (letter is < 'A' or > 'G')
        {
            return false;
        }
        var at = 1;
        var accidental = text[at] switch { '#' => 1, 'b' => -1, _ => 0 };
        at += accidental != 0 ? 1 : 0;
        if (!int.TryParse(text.AsSpan(at), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave) || octave is < -1 or > 9)
        {
            return false;
        }
        key = ((octave + 1) * KeysPerOctave) + LetterOffsets[letter - 'A'] + accidental;
        return key is >= 0 and <= 127;
    }

    public static double HzOfKey(double key) => HzOfA4 * Math.Pow(2, (key - KeyOfA4) / KeysPerOctave);
}

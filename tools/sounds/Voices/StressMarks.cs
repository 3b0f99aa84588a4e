using System;
using System.Collections.Generic;
using System.Linq;

namespace Pello.Sounds;

/// <summary>
/// The rule of the Russian script: every word of two or more syllables marks its stressed vowel with "+" before
/// it, since the synthesiser guesses stress from spelling and guesses wrong often enough to matter (мОлодец for
/// молодЕц). A word with ё needs no mark: ё is always stressed.
/// </summary>
public static class StressMarks
{
    private const string Vowels = "аеёиоуыэюя";

    /// <summary>The words of <paramref name="text"/> that need a stress mark and have none.</summary>
    public static IEnumerable<string> Unmarked(string text) =>
        text.Split(c => !char.IsLetter(c) && c != '+')
            .Where(word => word.Count(IsVowel) >= 2 && !word.Contains('+', StringComparison.Ordinal) && !word.Contains('ё', StringComparison.OrdinalIgnoreCase));

    private static bool IsVowel(char c) => Vowels.Contains(char.ToLowerInvariant(c), StringComparison.Ordinal);

    private static string[] Split(this string text, Func<char, bool> isSeparator) =>
        new string(text.Select(c => isSeparator(c) ? ' ' : c).ToArray()).Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

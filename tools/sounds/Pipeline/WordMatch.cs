using System;
using System.Linq;

namespace Pello.Sounds;

/// <summary>How many of the words a line should say were heard, in order (their longest common run of words).</summary>
public static class WordMatch
{
    public static (int Matched, int Total) Score(string expected, string heard)
    {
        var want = Words(expected);
        var got = Words(heard);
        var table = new int[want.Length + 1, got.Length + 1];
        for (var i = 1; i <= want.Length; i++)
        {
            for (var j = 1; j <= got.Length; j++)
            {
                table[i, j] = want[i - 1] == got[j - 1] ? table[i - 1, j - 1] + 1 : Math.Max(table[i - 1, j], table[i, j - 1]);
            }
        }
        return (table[want.Length, got.Length], want.Length);
    }

    /// <summary>Lower-case words of letters and apostrophes; punctuation and stress marks go.</summary>
    public static string[] Words(string text) =>
        new string(text.ToLowerInvariant().Select(c => char.IsLetter(c) || c == '\'' ? c : ' ').ToArray())
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

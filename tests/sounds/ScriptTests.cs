/*
 * Checks the rules for written voice lines by passing short literal scripts to the parser, the
 * stress check and the word score. Parsing comes first and knows nothing of language; the stress
 * rule applies only when a parsed line becomes a Russian voice line.
 */
using System;
using System.Linq;
using Xunit;

namespace Pello.Sounds.Tests;

/// <summary>The line scripts, the Russian stress rule and the word match: the rules a writer of lines meets.</summary>
public class ScriptTests
{
    [Fact]
    public void LinesAreAnIdThenTextWithQuotesForIdsWithSpaces()
    {
        // The comment and the blank line give no entry but still count, so the first entry is
        // number 3.
        var lines = LineScript.Parse("voices/english.txt", "# a comment\n\n46    Well done!\n\"Button - Click\"  sine A4 30ms\n");

        Assert.Equal([("46", "Well done!", 3), ("Button - Click", "sine A4 30ms", 4)], lines.Select(l => (l.Id, l.Text, l.Number)));
        Assert.Equal("voices/english.txt:3", lines[0].Where);
    }

    [Theory]
    [InlineData("46 Hello\n46 Again\n", "english.txt:2: \"46\" is already made on line 1")]
    [InlineData("../up Hello\n", "cannot be a file name")]
    [InlineData(".hidden Hello\n", "cannot be a file name")]
    [InlineData("\"open Hello\n", "no closing quote")]
    [InlineData("46\n", "nothing after its id")]
    public void BadLinesAreRefused(string content, string message)
    {
        var error = Assert.Throws<SourceError>(() => LineScript.Parse("english.txt", content));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// One-syllable words (Да, всё) need no mark, ё counts as stressed by itself (ёжик), and the
    /// halves of "Так-так" are judged apart.
    /// </summary>
    [Theory]
    [InlineData("Молод+ец! У теб+я получ+илось!", "")]
    [InlineData("Молодец! У тебя всё получ+илось!", "Молодец тебя")]
    [InlineData("Да, ёжик! Ур+а!", "")]
    [InlineData("Так-так, смотр+и", "")]
    [InlineData("Ура", "Ура")]
    public void RussianWordsOfTwoSyllablesOrMoreMarkTheirStress(string text, string unmarked) =>
        Assert.Equal(unmarked, string.Join(' ', StressMarks.Unmarked(text)));

    [Fact]
    public void AnUnmarkedRussianLineIsRefusedWithTheWordsToMark()
    {
        // Single shows that parsing accepts the unmarked word; the constructor below is what
        // refuses it.
        var line = LineScript.Parse("voices/russian.txt", "46 Молодец!\n").Single();

        var error = Assert.Throws<SourceError>(() => new VoiceLine(VoiceLanguage.Russian, line));

        Assert.Contains("Молодец", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// In the first case "didn't" matches neither "did" nor "it", leaving 3 of 5.
    /// </summary>
    [Theory]
    [InlineData("Well done! You did it!", "well done you didn't", 3, 5)]
    [InlineData("Let's take a little break.", "let's take a little break", 5, 5)]
    [InlineData("Oh, look!", "", 0, 2)]
    public void WordMatchCountsTheWordsHeardInOrder(string written, string heard, int matched, int total) =>
        Assert.Equal((matched, total), WordMatch.Score(written, heard));
}

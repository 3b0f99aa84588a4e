/*
 * Feeds short literal texts to LocalizationText.TryParse and CSVReader.Read and compares the
 * tables and rows that come back. One theory runs the same entries through five formats and holds
 * them all to a single expected table, while a second lists inputs that must give false and a null
 * table. The other cases cover missing keys, the conversion of CSV cells and the file ending of
 * each format. The missing-key case runs inside an engine fixture because it reads the log.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class TextTableTests
{
    /// <summary>
    /// Every row carries the same entries in the same order, play_btn twice, so one set of asserts
    /// serves all the formats; a new row must keep to them. The Obsolete row also mixes three kinds
    /// of line end, a blank line, a row with an empty key and a quoted comma, and still has to come
    /// down to three entries.
    /// </summary>
    public static TheoryData<TextFormat, string> EveryForm => new()
    {
        { TextFormat.JsonSingleRoot, """{"data":[{"key":"play_btn","text":"Play"},{"key":"hello","text":"Hi, you"},{"key":"play_btn","text":"later"}],"other":1}""" },
        { TextFormat.JsonSeveralRoot, """{"data":[{"key":"play_btn","text":"Play"},{"key":"hello","text":"Hi, you"},{"key":"play_btn","text":"later"}]}""" },
        { TextFormat.XmlSingleRoot, """<LocalizationText><data><String key="play_btn" text="Play"/><String key="hello" text="Hi, you"/><String key="play_btn" text="later"/></data></LocalizationText>""" },
        { TextFormat.XmlSeveralRoot, """<?xml version="1.0" encoding="utf-8"?><LocalizationText><data><String key="play_btn" text="Play"/><String key="hello" text="Hi, you"/><String key="play_btn" text="later"/></data></LocalizationText>""" },
        { TextFormat.Obsolete, "Keys,Russian,English\r\nplay_btn,Играть,Play\n\n,skipped,row\nhello,Привет,\"Hi, you\"\rplay_btn,Позже,later" },
    };

    [Theory]
    [MemberData(nameof(EveryForm))]
    public void EveryFormReadsTheSameTableWhoseFirstEntryOfAKeyWins(TextFormat format, string content)
    {
        // The language name picks the column of the CSV form: English is its third header, so
        // play_btn reads as Play and not as Играть.
        Assert.True(LocalizationText.TryParse(content, format, out var table, "English"));
        // Parsing keeps duplicates in the list; it is the lookup that settles on the first, which
        // is why play_btn gives "Play" and not "later".
        Assert.Equal(["play_btn", "hello", "play_btn"], Keys(table!));
        Assert.Equal("Play", table!["play_btn", ""]);
        Assert.Equal("Hi, you", table["hello", ""]);
        // Lookup is case-sensitive: "Hello" does not find "hello", so the caller's default comes
        // back.
        Assert.Equal("Fallback", table["Hello", "Fallback"]);
    }

    /// <summary>
    /// Each row fails for its own reason. The second JSON text is well formed, but its data is an
    /// object and not an array. The CSV rows lack the English column, have a row too short to reach
    /// it, or have no rows under the header. The last content is valid JSON, refused because the
    /// format is none.
    /// </summary>
    public static TheoryData<TextFormat, string> Unreadable => new()
    {
        { TextFormat.JsonSingleRoot, """{"data":[{"key":"a","text":"b"}""" },
        { TextFormat.JsonSingleRoot, """{"data":{"key":"a"}}""" },
        { TextFormat.XmlSingleRoot, "<LocalizationText><data><String key=\"a\"" },
        // A document type, here one that would expand an entity without bound, is refused outright.
        { TextFormat.XmlSingleRoot, """<?xml version="1.0"?><!DOCTYPE t [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;">]><LocalizationText><data><String key="k" text="&b;"/></data></LocalizationText>""" },
        { TextFormat.XmlSingleRoot, """<?xml version="1.0"?><!DOCTYPE t [<!ENTITY x SYSTEM "file:///etc/hostname">]><LocalizationText><data><String key="k" text="&x;"/></data></LocalizationText>""" },
        { TextFormat.Obsolete, "Keys,Russian\nhello,Привет" },
        { TextFormat.Obsolete, "Keys,English\nhello" },
        { TextFormat.Obsolete, "Keys,English" },
        { TextFormat.none, """{"data":[]}""" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void ATextThatDoesNotReadGivesNoTable(TextFormat format, string content)
    {
        Assert.False(LocalizationText.TryParse(content, format, out var table, "English"));
        Assert.Null(table);
    }

    [Fact]
    public void AJsonTableWithoutDataHasNoEntriesAndAnEmptyTextGivesAnEmptyTable()
    {
        // A missing data array counts as an empty one, so callers get a list and not null.
        Assert.True(LocalizationText.TryParse("""{"version":2}""", TextFormat.JsonSingleRoot, out var table, "English"));
        Assert.Empty(table!.data!);
        // Empty text succeeds with an empty table, unlike the cut-off XML among the unreadable
        // texts.
        Assert.True(LocalizationText.TryParse("", TextFormat.XmlSingleRoot, out table, "English"));
        Assert.Empty(table!.data!);
    }

    [Fact]
    public void AMissingKeyWithoutADefaultIsAnErrorLine() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var table = new LocalizationText { data = [new LocalTextData { key = "play_btn", text = "Play" }] };
        // An empty default counts as no default: the result is "####" and one error line. The next
        // lookup passes a real default and must stay silent, or Assert.Single would find two
        // lines.
        Assert.Equal("####", table["K", ""]);
        Assert.Equal("Play", table["K", "Play"]);
        var line = Assert.Single(f.Logged);
        Assert.Equal((LogLevel.Error, "LocalizationManager: Text with key 'K'  does not exist ."), (line.Level, line.Message));
    });

    [Fact]
    public void CsvCellsAreUnquotedAndNumbersComeBackInTheirPlainForm()
    {
        // The header names Other twice, so the row has three keys and the later cell replaces
        // "first"; the fifth cell has no header and is left out. The backslash inside the quoted
        // cell disappears, its comma stays, and the row with an empty first cell is dropped, which
        // leaves two rows.
        var rows = CSVReader.Read("Keys,Russian,Other,Other\nhello,\"сло\\во, два\",first,later,beyond\n\"12\",007,1.50\n,dropped\n");
        Assert.Equal(2, rows.Count);
        Assert.Equal(3, rows[0].Count);
        Assert.Equal(("hello", "слово, два", "later"), (rows[0]["Keys"], rows[0]["Russian"], rows[0]["Other"]));
        // Quotes do not keep a cell as text: "12" comes back as a boxed int, hence the cast for
        // the comparison.
        Assert.Equal((object)12, rows[1]["Keys"]);
        // Turning cells into numbers loses their spelling, so 007 returns as 7 and 1.50 as 1.5.
        Assert.Equal(["12", "7", "1.5"], [CSVReader.CellText(rows[1]["Keys"]), CSVReader.CellText(rows[1]["Russian"]), CSVReader.CellText(rows[1]["Other"])]);
        Assert.Empty(CSVReader.Read("Keys,English"));
        Assert.Empty(CSVReader.Read(""));
    }

    [Theory]
    [InlineData(TextFormat.JsonSingleRoot, ".json")]
    [InlineData(TextFormat.JsonSeveralRoot, ".json")]
    [InlineData(TextFormat.XmlSingleRoot, ".xml")]
    [InlineData(TextFormat.XmlSeveralRoot, ".xml")]
    [InlineData(TextFormat.Obsolete, "")]
    [InlineData(TextFormat.none, "")]
    public void FileEndings(TextFormat format, string ending) => Assert.Equal(ending, LocalizationManager.FileExtension(format));

    /// <summary>
    /// Reads the raw list and not the indexer, so duplicates and order stay visible to the assert.
    /// </summary>
    private static List<string?> Keys(LocalizationText table) => [.. System.Linq.Enumerable.Select(table.data!, static e => e.key)];
}

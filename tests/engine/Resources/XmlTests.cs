/*
 * Tests Xml.TryRead, which maps XML text onto types carrying the standard serialization
 * attributes. Table and Entry form a small localization table that the cases share. Good text
 * gives an object, blank text succeeds with null, and refused text gives false, null and a reason.
 */
using System.Xml.Serialization;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class XmlTests
{
    [XmlRoot("LocalizationText")]
    public sealed class Table
    {
        [XmlArray("data")]
        [XmlArrayItem("String")]
        public Entry[] Data { get; set; } = [];
    }

    public sealed class Entry
    {
        [XmlAttribute("key")]
        public string Key { get; set; } = "";

        [XmlAttribute("text")]
        public string Text { get; set; } = "";
    }

    [Fact]
    public void AttributesAndArrayItemsMapOntoTheType()
    {
        // The raw string drops the indentation of its closing quotes, so the XML declaration is
        // the very first thing in the text, as XML requires.
        const string text = """
            <?xml version="1.0" encoding="utf-8"?>
            <LocalizationText>
              <!-- a comment is fine -->
              <data>
                <String key="play" text="Play" />
                <String key="quit" text="Выход &amp; прочь" />
              </data>
            </LocalizationText>
            """;
        Assert.True(Xml.TryRead<Table>(text, out var table, out var error), error);
        Assert.Equal(["play", "quit"], System.Array.ConvertAll(table!.Data, e => e.Key));
        Assert.Equal("Выход & прочь", table.Data[1].Text);
    }

    /// <summary>
    /// The first three texts carry a document type definition. In the first, b would expand to only
    /// 5 × 10 = 50 characters, so even a tiny expansion is refused. The last two are an unclosed
    /// document and a wrong root element.
    /// </summary>
    [Theory]
    [InlineData("""<!DOCTYPE t [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;">]><LocalizationText><data><String key="&b;" /></data></LocalizationText>""")]
    [InlineData("""<!DOCTYPE t SYSTEM "file:///etc/passwd"><LocalizationText />""")]
    [InlineData("""<!DOCTYPE t [<!ENTITY x SYSTEM "http://127.0.0.1:9/x">]><LocalizationText><data><String key="&x;" /></data></LocalizationText>""")]
    [InlineData("<LocalizationText><data>")]
    [InlineData("<Other />")]
    public void DefinitionsEntitiesAndBrokenTextsAreRefusedWithAReason(string text)
    {
        Assert.False(Xml.TryRead<Table>(text, out var table, out var error));
        Assert.Null(table);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void EmptyTextReadsAsNone()
    {
        Assert.True(Xml.TryRead<Table>(" ", out var table, out _));
        Assert.Null(table);
    }
}

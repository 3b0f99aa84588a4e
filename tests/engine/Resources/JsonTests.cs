/*
 * Pins down how Json writes objects, reads new ones and fills existing ones. Small private types
 * carry the cases: opt-in private fields, enum dictionary keys, a member filled in place, a member
 * with its own converter, and plain properties. TryRead hands back a new value while TryFill
 * changes the object passed in; both return a bool and give an error text, which several asserts
 * show when an expected success fails.
 */
using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class JsonTests
{
    private enum Mode
    {
        Easy,
        Normal,
        Hard,
    }

    /// <summary>
    /// The public properties have no setters, so the values in the text have to reach the marked
    /// private fields themselves.
    /// </summary>
    private sealed class Level
    {
        [JsonField("score")]
        private readonly int _score;

        [JsonField("changedAt")]
        private readonly DateTime _changedAt;

        // Public, but the type is opt-in: only marked members are written.
        public int Scratch = 9;

        public Level()
        {
        }

        public Level(int score, DateTime changedAt)
        {
            _score = score;
            _changedAt = changedAt;
        }

        public int Score => _score;

        public DateTime ChangedAt => _changedAt;
    }

    private sealed class Game
    {
        [JsonField("levels")]
        private readonly Dictionary<Mode, Level> _levels = [];

        public Dictionary<Mode, Level> Levels => _levels;
    }

    private sealed class Modes
    {
        /// <summary>
        /// Populate makes the reader add to the dictionary already there. System.Text.Json replaces
        /// a member's value by default, which would lose the starting entries that the text doesn't
        /// mention.
        /// </summary>
        [JsonField("levels")]
        [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
        private readonly Dictionary<Mode, int> _levels = new() { [Mode.Easy] = 1, [Mode.Normal] = 2, [Mode.Hard] = 3 };

        public Dictionary<Mode, int> Levels => _levels;
    }

    private sealed class Choice
    {
        [JsonField("mode")]
        [JsonConverter(typeof(JsonStringEnumConverter<Mode>))]
        public Mode Mode;

        /// <summary>
        /// Same enum without a converter, so it is written as its number: Hard is 2.
        /// </summary>
        [JsonField("count")]
        public Mode Count;
    }

    private sealed class Totals
    {
        public int Stars { get; set; }

        public int Score { get; set; }

        public string Name { get; set; } = "";
    }

    [Fact]
    public void OptInPrivateFieldsEnumKeysInInsertionOrderAndIsoDates()
    {
        var game = new Game();
        // Hard goes in before Easy, against the enum's order, so sorted keys would show in the
        // text. The 250 milliseconds are written as .25, without the trailing zero.
        game.Levels[Mode.Hard] = new Level(3, new DateTime(2026, 6, 1, 12, 0, 0, 250, DateTimeKind.Utc));
        game.Levels[Mode.Easy] = new Level(1, default);

        var text = Json.Write(game);

        // The UTC date ends in Z, while the default date has kind Unspecified and gets no suffix.
        // That difference is what lets each kind survive the way back.
        Assert.Equal("""{"levels":{"Hard":{"score":3,"changedAt":"2026-06-01T12:00:00.25Z"},"Easy":{"score":1,"changedAt":"0001-01-01T00:00:00"}}}""", text);
        Assert.True(Json.TryRead<Game>(text, out var read, out _));
        Assert.Equal([Mode.Hard, Mode.Easy], read!.Levels.Keys);
        Assert.Equal(DateTimeKind.Utc, read.Levels[Mode.Hard].ChangedAt.Kind);
        Assert.Equal(game.Levels[Mode.Hard].ChangedAt, read.Levels[Mode.Hard].ChangedAt);
        Assert.Equal(DateTimeKind.Unspecified, read.Levels[Mode.Easy].ChangedAt.Kind);
    }

    [Fact]
    public void FillingKeepsTheObjectAndWhatTheTextLacksAndIgnoresUnknownMembers()
    {
        var totals = new Totals { Stars = 4, Score = 10, Name = "kept" };
        // Score goes from 10 to 25, Stars and Name stay because the text lacks them, and Unknown
        // is skipped together with its nested content.
        Assert.True(Json.TryFill("""{"Score":25,"Unknown":{"deep":[1,2]}}""", totals, out var error), error);
        Assert.Equal((4, 25, "kept"), (totals.Stars, totals.Score, totals.Name));
        // Empty text and a JSON null count as success and leave the target as it was.
        Assert.True(Json.TryFill("", totals, out _));
        Assert.True(Json.TryFill("null", totals, out _));
        Assert.Equal((4, 25, "kept"), (totals.Stars, totals.Score, totals.Name));

        var timers = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        // A dictionary passed as the target is merged by key: b is overwritten, c is added and a
        // is kept.
        Assert.True(Json.TryFill("""{"b":20,"c":30}""", timers, out _));
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 20, ["c"] = 30 }, timers);
    }

    [Fact]
    public void AMemberMarkedToBePopulatedKeepsWhatTheTextLacks()
    {
        Assert.True(Json.TryRead<Modes>("""{"levels":{"Normal":20}}""", out var read, out var error), error);
        // Overwriting an existing key doesn't move it, so Normal still comes second with its new
        // value.
        Assert.Equal([(Mode.Easy, 1), (Mode.Normal, 20), (Mode.Hard, 3)], [.. Pairs(read!.Levels)]);

        var target = new Modes();
        Assert.True(Json.TryFill("""{"levels":{"Hard":30}}""", target, out error), error);
        Assert.Equal([(Mode.Easy, 1), (Mode.Normal, 2), (Mode.Hard, 30)], [.. Pairs(target.Levels)]);

        static IEnumerable<(Mode, int)> Pairs(Dictionary<Mode, int> map)
        {
            foreach (var (k, v) in map)
            {
                yield return (k, v);
            }
        }
    }

    [Fact]
    public void AMemberMayNameItsOwnConverter()
    {
        Assert.Equal("""{"mode":"Hard","count":2}""", Json.Write(new Choice { Mode = Mode.Hard, Count = Mode.Hard }));
        Assert.True(Json.TryRead<Choice>("""{"mode":"Normal"}""", out var read, out var error), error);
        Assert.Equal(Mode.Normal, read!.Mode);
    }

    [Fact]
    public void AFailedFillIsReportedAndKeepsTheMembersReadBeforeIt()
    {
        var totals = new Totals { Stars = 1, Score = 2 };
        // Members are applied in the order of the text. Stars becomes 7, Score fails on a string
        // and keeps 2, and Name is not reached. Nothing is rolled back, so a caller that sees
        // false holds a partly filled object.
        Assert.False(Json.TryFill("""{"Stars":7,"Score":"many","Name":"never"}""", totals, out var error));
        Assert.Contains("Score", error);
        Assert.Equal((7, 2, ""), (totals.Stars, totals.Score, totals.Name));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("   ", true)]
    [InlineData("null", true)]
    [InlineData("{\"Stars\":", false)]
    [InlineData("[1,2]", false)]
    public void EmptyTextReadsAsNoneAndBadTextIsReportedNotThrown(string text, bool ok)
    {
        Assert.Equal(ok, Json.TryRead<Totals>(text, out var value, out var error));
        // The value is null for empty text and for bad text alike, so only the returned bool and
        // the error tell them apart.
        Assert.Null(value);
        Assert.Equal(ok, error.Length == 0);
    }

    [Fact]
    public void IndentationIsAChoiceAndTextsInAnyScriptStayReadable()
    {
        // Cyrillic letters have to stay readable in the output, while the angle brackets have to
        // be escaped. Reading the text back restores both.
        var totals = new Totals { Name = "Привет <b>" };
        var compact = Json.Write(totals);
        var indented = Json.Write(totals, indented: true);
        Assert.DoesNotContain('\n', compact);
        Assert.Contains('\n', indented);
        Assert.Contains("Привет", compact);
        Assert.DoesNotContain("<b>", compact);
        Assert.True(Json.TryRead<Totals>(indented, out var read, out _));
        Assert.Equal("Привет <b>", read!.Name);
    }
}

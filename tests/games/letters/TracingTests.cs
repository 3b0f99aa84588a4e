using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Xunit;

namespace Letters.Tests;

/// <summary>Every letter of both alphabets traced through the finger along its own hint path, and hands that stray.</summary>
public sealed class TracingTests
{
    public static TheoryData<string> AllLetters()
    {
        var data = new TheoryData<string>();
        foreach (var c in LetterShapes.English + LetterShapes.Russian)
        {
            data.Add(c.ToString());
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLetters))]
    public void TracingTheLetterAlongItsHintPathCompletesIt(string letter) => Isolated.Run(static s =>
    {
        using var f = new EngineFixture();
        var table = TracingTable.Start(f, s[0]);
        var finished = new List<DrawingLetter>();
        table.Letter.OnLetterFinished += finished.Add;
        table.Trace(table.WritingOrder());
        Assert.All(table.Surface.Slots, static slot => Assert.True(slot.IsPainted));
        Assert.True(table.Surface.PaintedShare() >= 0.95, "painted " + table.Surface.PaintedShare());
        f.StepUntil(() => finished.Count == 1, "the letter done", 600);
        Assert.True(table.Letter.IsCompleted);
        Assert.True(table.Letter.IsLocked);
    }, letter);

    /// <summary>
    /// The share the surface counts stroke by stroke, looked at now and then during a trace and after it, is the
    /// share of the whole surface counted afresh over the mask.
    /// </summary>
    [Theory]
    [InlineData("Ж")]
    [InlineData("Q")]
    public void TheShareCountedStrokeByStrokeIsTheWholeCount(string letter) => Isolated.Run(static s =>
    {
        using var f = new EngineFixture();
        var table = TracingTable.Start(f, s[0]);
        var mask = table.Surface.GetComponent<SpriteRenderer>()!.Sprite!.Texture;
        var looks = 0;
        table.Trace(table.WritingOrder(), frame =>
        {
            if (frame % 7 == 0)
            {
                Assert.Equal(new MaskCoverage(mask, table.Surface.RenderTexture!).Share, table.Surface.PaintedShare());
                looks++;
            }
        });
        Assert.True(looks > 3);
        Assert.Equal(new MaskCoverage(mask, table.Surface.RenderTexture!).Share, table.Surface.PaintedShare());
    }, letter);

    /// <summary>A scribble: a zigzag across the letter's box a finger's width above it, and one round its edge.</summary>
    [Theory]
    [InlineData("Ж")]
    [InlineData("O")]
    public void AScribbleBesideTheLetterCompletesNothing(string letter) => Isolated.Run(static s =>
    {
        using var f = new EngineFixture();
        var table = TracingTable.Start(f, s[0]);
        var box = LetterArt.Box(s[0]);
        var half = box.Size / LetterArt.FilePerUnit / 2;
        var way = new List<Vec2>();
        for (var i = 0; i <= 8; i++)
        {
            way.Add(new Vec2(-half.X + (2 * half.X * i / 8), half.Y + (i % 2 == 0 ? 0.6 : 1.2)));
        }
        way.AddRange([new Vec2(half.X + 0.6, half.Y), new Vec2(half.X + 0.6, -half.Y - 0.6), new Vec2(-half.X - 0.6, -half.Y - 0.6), new Vec2(-half.X - 0.6, half.Y)]);
        table.Trace(way);
        f.Step(120);
        Assert.False(table.Letter.IsCompleted);
        Assert.DoesNotContain(table.Surface.Slots, static slot => slot.IsPainted);
        Assert.True(table.Surface.PaintedShare() < 0.05);
    }, letter);

    [Fact]
    public void EveryPointPassedIsNotEnoughWhileTheMaskIsNotPaintedAndAStrayHoverTracesNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = TracingTable.Start(f, 'L');
        var way = table.WritingOrder();
        foreach (var point in way)
        {
            f.MoveTo(Camera.Main!.WorldToScreen(point));
            f.Step();
        }
        Assert.DoesNotContain(table.Surface.Slots, static slot => slot.IsPainted);
        // Taps on every point paint every point, but the band between them stays bare.
        foreach (var slot in table.Surface.Slots.ToList())
        {
            f.Tap(Camera.Main!.WorldToScreen(slot.Position));
        }
        Assert.All(table.Surface.Slots, static slot => Assert.True(slot.IsPainted));
        f.Step(60);
        Assert.False(table.Letter.IsCompleted);
        table.Trace(way);
        f.StepUntil(() => table.Letter.IsCompleted, "the letter done on the touch-up", 600);
    });
}

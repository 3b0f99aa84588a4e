/*
 * Plays the letter Я from the grid through the writing, bubbles, picture, tiles and word pages and
 * saves a rendered frame at each stage. The one test drives a single LettersTable session forward,
 * so each step starts from the state the step before it left and the order cannot be changed
 * freely. Picture renders and saves each frame. The images are compared with nothing; the waits
 * between pages are what can stop the test.
 */
using System;
using System.IO;
using System.Linq;
using Pello.Engine;
using Xunit;

namespace Letters.Tests;

/// <summary>Draws the moments of a letter's session into letters/*.png beside the test binaries, to look at after a change.</summary>
public sealed class LettersLookTests
{
    [Fact]
    public void TheMomentsOfALetterAreDrawn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = LettersTable.Start(f);
        Picture(f, "1-grid");
        // The first tiles at each level, the last mastered.
        for (var level = 0; level <= 3; level++)
        {
            // Index and level are the same number, so the first four tiles show levels 0, 1, 2 and
            // 3 side by side.
            var tile = LettersTable.Grid!.Buttons[level];
            tile.SetLetter(tile.Letter!, level, level);
        }
        Picture(f, "1-grid-levels");
        table.Open('Я');
        table.Step(30);
        Picture(f, "2-writing");
        // 4 * 60 = 240 frames pass without a touch, so the page is drawn as it stands for a child
        // who waits.
        table.Step(4 * LettersTable.Second);
        Picture(f, "3-writing-hint");
        var writing = (LetterPainterMechanics)LettersTable.Controller!.CurrentMechanic!;
        table.Write(writing.Letter!);
        table.Step(20);
        Picture(f, "4-written");
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is BubblesMechanics, "the bubbles page");
        table.Step(5 * LettersTable.Second);
        Picture(f, "5-bubbles");
        var bubbles = (BubblesMechanics)LettersTable.Controller!.CurrentMechanic!;
        // The bar is set to 0.4 directly, without a bubble being tapped, and gets 60 frames before
        // it is drawn. CatchBubbles below still plays the page to its end.
        bubbles._progressBar!.SetNormalizedFill(0.4f);
        table.Step(LettersTable.Second);
        Picture(f, "5-bubbles-two-caught");
        table.CatchBubbles();
        table.Step(20);
        Picture(f, "5-bubbles-congratulation");
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is DrawingMechanics { Picture.Current: not null }, "the picture page");
        table.Step(60);
        Picture(f, "5-picture");
        var picture = ((DrawingMechanics)LettersTable.Controller!.CurrentMechanic!).Picture!;
        var first = picture._drawingControllers[0];
        var box = first._drawingRenderer!.Bounds;
        // Crosses the box at mid-height and comes back, which is meant to leave the part
        // unfinished. ColourPicture begins again at the first part and waits for it to be the
        // current one and drawing, so these strokes must not complete it.
        table.Trace([new Vec2(box.X, box.Center.Y), new Vec2(box.XMax, box.Center.Y - 1), new Vec2(box.X, box.Center.Y + 1)]);
        table.Step(10);
        Picture(f, "5-picture-painting");
        table.ColourPicture();
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is TilesMechanics, "the tiles page");
        table.Step(30);
        Picture(f, "5-tiles-");
        var tiles = (TilesMechanics)LettersTable.Controller!.CurrentMechanic!;
        // Iterates over a copy, so the loop holds even if dropping a letter changes Scattered.
        foreach (var letter in tiles.CurrentWord!.Scattered.ToList())
        {
            table.DragLetter(letter, letter.TargetPosition);
            table.StepUntil(() => letter.IsPositioned, "the letter in its place");
        }
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is WordMechanics, "the word page");
        var word = (WordMechanics)LettersTable.Controller!.CurrentMechanic!;
        table.StepUntil(() => word.CurrentWord?.Current is not null, "the word's first letter");
        table.Step(30);
        Picture(f, "6-word");
        table.Write(word.CurrentWord!.Current!);
        table.Step(150);
        Picture(f, "7-word-second");
    });

    private static void Picture(EngineFixture f, string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "letters");
        Directory.CreateDirectory(folder);
        // The first step lets the current state ask for its art, CompletePending finishes that
        // art, and the second step fills the draw list with it. Without this order a picture could
        // miss art that was still pending. Each picture therefore moves the session on by two
        // frames.
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
        TextureFiles.SavePng(SoftwareRenderer.Render(f.Runtime.Draw.List, (int)Screen.Width, (int)Screen.Height), Path.Combine(folder, name + ".png"));
    }
}

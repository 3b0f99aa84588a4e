/*
 * Plays one session for each letter that TracingTests.AllLetters supplies. LettersTable passes the
 * writing and bubbles pages, then the test colours the parts itself, so that it can check and draw
 * the picture on the way. Look renders a frame into Folder. Files are named by the letter's word,
 * so they stay apart as long as the words differ.
 */
using System;
using System.IO;
using Pello.Engine;
using Xunit;

namespace Letters.Tests;

/// <summary>
/// Every letter of both alphabets has its word's picture, and its picture page, coloured part by part through the
/// finger, shows the details and goes on to the tiles page. The picture half coloured and done, and each tile's
/// icon, are drawn into letters/pictures/*.png beside the test binaries, to look at after a change.
/// </summary>
public sealed class PictureTableTests
{
    [Theory]
    [MemberData(nameof(TracingTests.AllLetters), MemberType = typeof(TracingTests))]
    public void EachLettersPictureIsColouredPartByPartToTheEndOfItsPage(string letter) => Isolated.Run(static s =>
    {
        using var f = new EngineFixture();
        // ASCII ends at 127, so Latin A (65) selects the English entry and Cyrillic Я (1071) the
        // default one.
        var english = s[0] < 128;
        var table = english ? LettersTable.Start(f, LettersCatalogue.EnglishId, "English") : LettersTable.Start(f);
        table.Open(s[0]);
        var info = LetterGameplayModel.LetterItemInfo!;
        var word = info.Words[0].GetWord();
        Assert.NotNull(info.PicturePrefab);
        Assert.NotNull(info.PictureSprite);
        table.Write(((LetterPainterMechanics)LettersTable.Controller!.CurrentMechanic!).Letter!);
        table.CatchBubbles();
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is DrawingMechanics { Picture.Current: not null }, "the picture page of " + word);
        var picture = ((DrawingMechanics)LettersTable.Controller!.CurrentMechanic!).Picture!;
        var parts = picture._drawingControllers;
        Assert.InRange(parts.Count, 3, 6);
        var finished = false;
        // Subscribed before the first part is coloured, so the event cannot come too early to be
        // seen.
        picture.OnDrawingFinished += _ => finished = true;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            table.StepUntil(() => picture.Current == part && part.IsDrawing, word + " part " + part.Object.Name + " open");
            table.Trace(LettersTable.Zigzag(part));
            table.StepUntil(() => part.IsCompleted, word + " part " + part.Object.Name + " coloured");
            // The half is rounded down: 3 parts give index 0, after the first part, and 6 give
            // index 2, after the third. At least 3 parts, as asserted above, keep the index from
            // being negative.
            if (i == (parts.Count / 2) - 1)
            {
                Look(f, word + "-half");
            }
        }
        // A part without inner objects passes, since TrueForAll is true for an empty list.
        table.StepUntil(() => parts.TrueForAll(static p => p.InnerObjects.TrueForAll(static d => d.Object.ActiveInHierarchy)), word + " details shown");
        table.Step(90);
        Look(f, word + "-done");
        table.StepUntil(() => finished && LettersTable.Controller!.CurrentMechanic is TilesMechanics, "the tiles page after " + word);
        // The icon is requested and completed on its own instead of being cut from a frame, so the
        // file holds nothing else.
        var icon = ArtSystem.Of().Complete(ArtSystem.Of().RequestExact(info.PictureSprite!, 0.6))!;
        TextureFiles.SavePng(icon, Path.Combine(Folder, word + "-icon.png"));
    }, letter);

    private static string Folder => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "letters", "pictures")).FullName;

    private static void Look(EngineFixture f, string name)
    {
        // A step before CompletePending lets the frame ask for its art, and a step after it draws
        // with the finished art.
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
        TextureFiles.SavePng(SoftwareRenderer.Render(f.Runtime.Draw.List, (int)Screen.Width, (int)Screen.Height), Path.Combine(Folder, name + ".png"));
    }
}

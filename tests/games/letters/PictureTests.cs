/*
 * Follows one letter to the picture page and checks it between parts, which is why it traces each
 * part itself and does not call ColourPicture. Once the tiles page opens, the level is read back
 * from storage. The vowel rule is checked separately by calling DrawingMechanics.isVowel, with no
 * session.
 */
using Pello.Engine;
using Xunit;

namespace Letters.Tests;

/// <summary>The picture page: the parts coloured in turn in the pen chosen, their details shown at the end, the level it gives, and the vowel rule of the English closing line.</summary>
public sealed class PictureTests
{
    [Fact]
    public void ThePartsAreColouredInTurnInTheChosenPenAndThePictureDoneEndsThePage() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = LettersTable.Start(f);
        table.Open('Я');
        table.Write(((LetterPainterMechanics)LettersTable.Controller!.CurrentMechanic!).Letter!);
        table.CatchBubbles();
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is DrawingMechanics { Picture.Current: not null }, "the picture page");
        var page = (DrawingMechanics)LettersTable.Controller!.CurrentMechanic!;
        var picture = page.Picture!;
        table.Step(10);
        // Read once before the loop: the test picks no other colour, so each part must open in
        // this pen.
        var pen = SceneObject.FindAll<ColorButtonView>().Find(static b => b.Object.ActiveInHierarchy && b.IsSelected)!;
        var parts = picture._drawingControllers;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            table.StepUntil(() => picture.Current == part && part.IsDrawing, "part " + i + " open");
            Assert.Equal(pen.Color, part.Color);
            // The range is the parts after this one: with 4 parts and i = 1 it is GetRange(2, 2).
            // For the last part it is empty and the check passes.
            Assert.All(parts.GetRange(i + 1, parts.Count - i - 1), static later => Assert.False(later.Object.ActiveSelf));
            table.Trace(LettersTable.Zigzag(part));
            table.StepUntil(() => part.IsCompleted, "part " + i + " coloured");
        }
        foreach (var part in parts)
        {
            // No frames are waited for here, so the details must already be showing when the last
            // part is found completed.
            Assert.All(part.InnerObjects, static d => Assert.True(d.Object.ActiveInHierarchy));
        }
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is TilesMechanics, "the tiles page");
        // A fresh storage reads what was saved, so the 3 below is the stored level and not
        // something the page still holds.
        var storage = new JsonLetterProgressionStorage();
        storage.Init();
        Assert.Equal(3, storage.GetMaxLevelForLetter('Я'));
    });

    /// <summary>
    /// Y counts as a consonant, and Я is no vowel here although it is one in Russian, because the
    /// rule covers the English letters only.
    /// </summary>
    [Theory]
    [InlineData('A', true)]
    [InlineData('e', true)]
    [InlineData('I', true)]
    [InlineData('o', true)]
    [InlineData('U', true)]
    [InlineData('Y', false)]
    [InlineData('B', false)]
    [InlineData('Я', false)]
    public void OnlyTheFiveEnglishVowelsInEitherCaseAreVowels(char c, bool vowel) => Assert.Equal(vowel, DrawingMechanics.isVowel(c));
}

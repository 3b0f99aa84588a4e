using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Xunit;

namespace Letters.Tests;

/// <summary>A page's spoken question gives way to the child's answer: the answer's voice is never heard over it.</summary>
public sealed class PromptTests
{
    [Fact]
    public void EachPagesPromptStopsTheMomentItsAnswerIsSpoken() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = LettersTable.Start(f, LettersCatalogue.Id, "English");
        var alphabet = LettersTable.Root.Alphabet!;
        var letter = alphabet.LettersInfo[0];
        table.Open(letter.Symbol);

        // Writing: the question, then the letter's name, until a traced letter's praise begins.
        var writing = (LetterPainterMechanics)LettersTable.Controller!.CurrentMechanic!;
        table.StepUntil(() => Sounding(alphabet._drawLetterPrompt), "the writing prompt");
        table.Write(writing.Letter!);
        table.StepUntil(() => Sounding(alphabet._drawLetterFinish), "the praise for the letter");
        Assert.False(Sounding(alphabet._drawLetterPrompt) || Sounding([letter.LetterSound]));

        // Bubbles: the first bubble popped while the question is still being asked silences it.
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is BubblesMechanics, "the bubbles page");
        table.StepUntil(() => Sounding(alphabet._catchLetterPrompt), "the bubbles prompt");
        // Its top in sight at the screen's bottom edge, where a quick child taps it.
        var bottom = Camera.Main!.Transform.Position.Y - Camera.Main.OrthographicSize;
        LetterBubbleController? first = null;
        table.StepUntil(() => (first = SceneObject.FindAll<LetterBubbleController>().FirstOrDefault(b => b.Transform.Position.Y > bottom - 0.8)) is not null, "a bubble in sight");
        Assert.True(Sounding(alphabet._catchLetterPrompt) || Sounding([letter.LetterSound]), "the question was over before the first answer");
        var popped = Time.FrameCount;
        f.Tap(Camera.Main!.WorldToScreen(new Vec2(first!.Transform.Position.X, bottom + 0.05)));
        Assert.Contains(AudioSystem.Of().Played, s => s.Frame >= popped && (BubblesMechanics.RightVoices.Contains(s.Clip) || BubblesMechanics.WrongVoices.Contains(s.Clip)));
        Assert.False(Sounding(alphabet._catchLetterPrompt) || Sounding([letter.LetterSound]), "the bubbles prompt under its answer");

        // Picture: the question is a prompt too, and a coloured part's cheer cuts it short.
        table.CatchBubbles();
        table.StepUntil(() => Sounding(alphabet._drawPicturePrompt), "the picture prompt");
        ((DrawingMechanics)LettersTable.Controller!.CurrentMechanic!).PlayPartDoneVoice();
        f.Step();
        Assert.False(Sounding(alphabet._drawPicturePrompt));
    });

    private static bool Sounding(IReadOnlyList<AudioClip?> clips)
    {
        foreach (var voice in AudioSystem.Of().CollectVoices())
        {
            if (voice.Playing && clips.Any(c => c?.Name == voice.Clip.Name))
            {
                return true;
            }
        }
        return false;
    }
}

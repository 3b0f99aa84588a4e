using System;
using Letters;
using Pello.Testing;

namespace Pello.Players;

/// <summary>Plays the letters game: its grid, the first letter through all five pages, a pause while its bubbles rise, and home.</summary>
public class LettersPlayer : GamePlayer
{
    public override string Id => LettersCatalogue.Id;

    public override void Tour(Hands hands, Action<string> picture)
    {
        hands.StepUntil(() => LettersBot.Grid is { Buttons.Count: > 0 } grid && grid.Object.ActiveInHierarchy, "the letter grid", WaitFrames);
        hands.Step(WaitFrames / 10);
        picture(Start);
        var first = LettersBot.Grid!.Buttons[0].Letter;
        hands.Tap(LettersBot.Grid.Buttons[0].Object);
        var bot = new LettersBot(hands);
        bot.WriteLetter();
        hands.StepUntil(() => LettersBot.Controller?.CurrentMechanic is BubblesMechanics, "the bubbles page", PhaseFrames);
        hands.Step(WaitFrames / 4);
        picture(Middle);
        PauseForAPicture(hands, picture);
        bot.CatchBubbles();
        bot.ColourPicture();
        bot.PlaceTiles();
        bot.WriteWord();
        hands.StepUntil(() => LettersBot.Controller?.CurrentMechanic is LetterPainterMechanics && LetterGameplayModel.LetterItemInfo != first, "the next letter", PhaseFrames);
        hands.Step(WaitFrames / 10);
        picture(End);
        Home(hands);
    }
}

/// <summary>Plays the English alphabet's entry as the main one is played.</summary>
public sealed class LettersEnglishPlayer : LettersPlayer
{
    public override string Id => LettersCatalogue.EnglishId;
}

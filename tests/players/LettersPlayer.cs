using System;
using Letters;
using Pello.AppTesting;
using Pello.Testing;

namespace Pello.Players;

/// <summary>
/// Plays the letters game: its grid, then its first letter through all five pages with a picture of each and of the
/// congratulation after the bubbles, a pause while its bubbles rise, a restart that opens the same letter afresh at
/// its writing page, and home once the next letter has opened.
/// </summary>
public class LettersPlayer : GamePlayer
{
    /// <summary>The names of the pictures of a letter's pages beside the four every game has, in the order they are taken.</summary>
    public const string Writing = "writing";
    public const string Congratulation = "congratulation";
    public const string Picture = "picture";
    public const string Tiles = "tiles";
    public const string Word = "word";

    /// <summary>Frames from the last bubble caught to the congratulation's sparkles at their fullest.</summary>
    private const int CongratulationFrames = 20;

    public override string Id => LettersCatalogue.Id;

    /// <summary>The main entry shows the alphabet of the app's language.</summary>
    public override bool FollowsLanguage => true;

    public override void Tour(Hands hands, Action<string> picture)
    {
        hands.StepUntil(() => LettersBot.Grid is { Buttons.Count: > 0 } grid && grid.Object.ActiveInHierarchy, "the letter grid", WaitFrames);
        hands.Step(WaitFrames / 10);
        picture(Start);
        var tile = LettersBot.Grid!.Buttons[0];
        var first = tile.Letter;
        hands.Tap(tile.Object);
        var bot = new LettersBot(hands);
        bot.WriteLetter(() => picture(Writing));
        hands.StepUntil(() => LettersBot.Controller?.CurrentMechanic is BubblesMechanics, "the bubbles page", PhaseFrames);
        hands.Step(WaitFrames / 4);
        picture(Middle);
        PauseForAPicture(hands, picture);
        Restart(hands, first);
        bot.WriteLetter();
        bot.CatchBubbles();
        hands.Step(CongratulationFrames);
        picture(Congratulation);
        bot.ColourPicture(() => picture(Picture));
        bot.PlaceTiles(() => picture(Tiles));
        bot.WriteWord(() => picture(Word));
        hands.StepUntil(() => LettersBot.Controller?.CurrentMechanic is LetterPainterMechanics && LetterGameplayModel.LetterItemInfo != first, "the next letter", PhaseFrames);
        hands.Step(WaitFrames / 10);
        picture(End);
        Home(hands);
    }

    /// <summary>Restarts from the pause dialog: a fresh session of the same letter opens at its writing page.</summary>
    private static void Restart(Hands hands, LetterItemInfo? letter)
    {
        var before = LettersBot.Controller;
        OpenPause(hands);
        hands.Tap("Restart");
        hands.StepUntil(() => LettersBot.Controller is { } now && now != before && now.CurrentMechanic is LetterPainterMechanics && LetterGameplayModel.LetterItemInfo == letter, "the same letter afresh", WaitFrames);
    }
}

/// <summary>Plays the English alphabet's entry as the main one is played.</summary>
public sealed class LettersEnglishPlayer : LettersPlayer
{
    public override string Id => LettersCatalogue.EnglishId;

    /// <summary>This entry is the English alphabet in any language.</summary>
    public override bool FollowsLanguage => false;
}

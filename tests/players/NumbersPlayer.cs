using System;
using Minigames.Numerals.Scripts;
using Minigames.Numerals.Scripts.FruitMechanic;
using Pello.Engine;
using Pello.Testing;

namespace Pello.Players;

/// <summary>Plays the numbers game: its menu of numbers, the first number counted, traced and found among the boxes, with a pause while berries fly.</summary>
public sealed class NumbersPlayer : GamePlayer
{
    /// <summary>Frames the berries fly before the middle's picture.</summary>
    private const int FlightFrames = 40;

    /// <summary>Frames after the right box is tapped before the end's picture: the box opens and the number cheers.</summary>
    private const int EndFrames = 60;

    public override string Id => NumbersCatalogue.Id;

    public override void Tour(Hands hands, Action<string> picture)
    {
        hands.StepUntil(() => SceneObject.FindAll<MiniGamesNumberView>().Count > 0, "the numbers' menu", WaitFrames);
        hands.Step(WaitFrames / 10);
        picture(Start);
        hands.Tap(SceneObject.FindAll<MiniGamesNumberView>()[0].Object);
        hands.StepUntil(() => SceneObject.FindAll<FruitBehaviour>().Count > 0, "berries in the air", PhaseFrames);
        hands.Step(FlightFrames);
        picture(Middle);
        PauseForAPicture(hands, picture);
        var bot = new NumbersBot(hands);
        bot.Count();
        bot.Trace();
        hands.Tap(NumbersBot.Round.Boxes!.RightBox!.Object);
        hands.Step(EndFrames);
        picture(End);
        Home(hands);
    }
}

using System;
using Games.Care;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Testing;
using Project;

namespace Pello.Players;

/// <summary>
/// Plays a care scene as a tour shows it: the variant the scene shows this visit, its script from the first step to
/// the star at its end by <see cref="CareBot"/>, with a pause after the second step, after which the scene goes back
/// to the menu by itself.
/// </summary>
public abstract class CarePlayer(string id) : GamePlayer
{
    /// <summary>Frames of the first screen before its picture: the room comes in and the first hint shows.</summary>
    private const int StartFrames = 150;

    /// <summary>Gestures before the middle's picture and the pause.</summary>
    private const int GesturesBeforePause = 2;

    /// <summary>Frames a whole script takes at most.</summary>
    private const int ScriptFrames = 60 * 240;

    /// <summary>Frames after the last step before the end's picture: the stars and the congratulation.</summary>
    private const int EndFrames = 90;

    /// <summary>The picture of the first thing brought to the front to be washed, the room dimmed behind it.</summary>
    public const string Front = "front";

    public override string Id { get; } = id;

    public override void Tour(Hands hands, Action<string> picture)
    {
        hands.StepUntil(static () => CareBot.Runner() is not null, "the scene's script", WaitFrames);
        hands.Step(StartFrames);
        picture(Start);
        var bot = new CareBot(hands);
        hands.StepUntil(() => bot.Act() && bot.Gestures >= GesturesBeforePause, "the first steps", PhaseFrames);
        picture(Middle);
        PauseForAPicture(hands, picture);
        try
        {
            var fronted = false;
            hands.StepUntil(() =>
            {
                bot.Act();
                if (!fronted && Fronted())
                {
                    picture(Front);
                    fronted = true;
                }
                return CareBot.Runner() is not { IsFinished: false };
            }, "the end of the script", ScriptFrames);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException(e.Message + " Waiting: " + CareBot.Describe(), e);
        }
        hands.Step(EndFrames);
        picture(End);
        hands.WaitForScene("SelectGame", MenuFrameLimit);
    }

    /// <summary>Whether the foreground screen has dimmed the room all the way.</summary>
    private static bool Fronted() =>
        GameplayManager.GetInstance()?.ForegroundScreenController is { Object.ActiveInHierarchy: true } screen
        && screen.GetComponent<SpriteRenderer>() is { Color.A: >= 0.49f };
}

/// <summary>Plays the playroom, either variant.</summary>
public sealed class ToysPlayer() : CarePlayer(CareCatalogue.ToysId);

/// <summary>Plays the room with the hearth and the laundry, either variant.</summary>
public sealed class HearthPlayer() : CarePlayer(CareCatalogue.HearthId);

/// <summary>Plays the kitchen, either variant.</summary>
public sealed class KitchenPlayer() : CarePlayer(CareCatalogue.KitchenId);

using System;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Testing;
using Project;

namespace Pello.Players;

/// <summary>
/// Plays one catalogue game through the pointer alone, as a tour of the app shows it: from the game's first screen
/// through a round, its pause dialog and its end, back to the menu, asking for a picture at each of those moments.
/// </summary>
public abstract class GamePlayer
{
    /// <summary>The names of the pictures a tour takes of a game, in the order it takes them.</summary>
    public const string Start = "start";
    public const string Middle = "middle";
    public const string Pause = "pause";
    public const string End = "end";

    /// <summary>Frames a short wait takes at most: ten seconds of the app's time.</summary>
    protected const int WaitFrames = 600;

    /// <summary>Frames a phase of a round takes at most: its voices, flights and slides included.</summary>
    protected const int PhaseFrames = 60 * 60;

    /// <summary>Frames a wait for the menu takes at most once a game is left: its fades and any reward.</summary>
    protected const int MenuFrameLimit = 60 * 30;

    /// <summary>The catalogue entry this player plays.</summary>
    public abstract string Id { get; }

    /// <summary>Whether the game itself changes with the app's language (its letters, its words), so a tour plays it in each language.</summary>
    public virtual bool FollowsLanguage => false;

    /// <summary>Plays from the game's first screen, just opened from its tile, until the menu is back; <paramref name="picture"/> takes the named picture.</summary>
    public abstract void Tour(Hands hands, Action<string> picture);

    /// <summary>Opens the pause dialog with the corner button and waits until it has popped up.</summary>
    protected static void OpenPause(Hands hands) => hands.OpenPauseDialog(frameLimit: WaitFrames);

    /// <summary>Closes the pause dialog with its resume button and waits until play goes on.</summary>
    protected static void Resume(Hands hands)
    {
        hands.Tap("Resume");
        hands.StepUntil(() => !Gameplay.Paused, "play again", WaitFrames);
    }

    /// <summary>Opens the pause dialog, takes its picture and closes it again.</summary>
    protected static void PauseForAPicture(Hands hands, Action<string> picture)
    {
        OpenPause(hands);
        picture(Pause);
        Resume(hands);
    }

    /// <summary>Leaves the game through the pause dialog's home button and waits for the menu.</summary>
    protected static void Home(Hands hands)
    {
        OpenPause(hands);
        hands.Tap("Home");
        hands.WaitForScene("SelectGame", MenuFrameLimit);
    }

    /// <summary>Plays frame after frame with <paramref name="play"/> until <paramref name="done"/> holds, within <paramref name="frames"/> frames.</summary>
    protected static void PlayUntil(Hands hands, Action<Hands> play, Func<bool> done, string what, int frames) =>
        hands.StepUntil(() =>
        {
            play(hands);
            return done();
        }, what, frames);

    /// <summary>Steps <paramref name="frames"/> frames of the app's time, playing each with <paramref name="play"/>, which may take several.</summary>
    protected static void PlayFor(Hands hands, int frames, Action<Hands> play)
    {
        var until = Time.FrameCount + frames;
        while (Time.FrameCount < until)
        {
            play(hands);
        }
    }
}

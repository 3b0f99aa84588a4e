using System;
using Pello.AppTesting;

namespace Zarn.Rook.Tests;

/// <summary>A game's scripted player as the tests every arcade game shares drive it: a frame of its play, how many actions it has taken, and how it lifts a finger it holds down.</summary>
internal sealed class ArcadeBot(Action<Hands> frame, Func<int> actions, Action<Hands>? lift = null)
{
    /// <summary>Actions taken so far: taps, swipes or decisions.</summary>
    public int Actions => actions();

    /// <summary>Plays one frame, or a whole gesture when one is due, so that no finger is left down between calls unless the game is played by holding one.</summary>
    public void Frame(Hands hands) => frame(hands);

    /// <summary>Lifts a finger still held down; players that only tap hold none.</summary>
    public void Lift(Hands hands) => lift?.Invoke(hands);

    /// <summary>
    /// Plays <paramref name="app"/> until <paramref name="condition"/> holds, at most <paramref name="frameLimit"/>
    /// frames; throws naming <paramref name="what"/> when it never did. Play hands nothing to other threads that it
    /// waits for, so its frames follow each other unpaced; and the player acts on the game's objects, not on the
    /// screen, so they are not drawn. Drawing is back on for what the test taps next.
    /// </summary>
    public void PlayUntil(AppHarness app, Func<bool> condition, string what, int frameLimit)
    {
        var end = AppHarness.Frame + frameLimit;
        app.Runtime.DrawsFrames = false;
        while (!condition() && AppHarness.Frame < end)
        {
            Frame(app.Fixture);
        }
        app.Runtime.DrawsFrames = true;
        if (!condition())
        {
            throw new TimeoutException($"Not reached within {frameLimit} frames: {what}.");
        }
    }
}

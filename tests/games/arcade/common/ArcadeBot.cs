using System;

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
}

namespace Zarn.Rook.Tests;

/// <summary>A scripted player of one arcade game that plays through the pointer alone, one call a frame.</summary>
internal interface IArcadeBot
{
    /// <summary>Actions taken so far: taps, swipes or decisions.</summary>
    int Actions { get; }

    /// <summary>Plays one frame, or a whole gesture when one is due, so that no finger is left down between calls unless the game is played by holding one.</summary>
    void Frame(EngineFixture f);

    /// <summary>Lifts a finger still held down; players that only tap hold none.</summary>
    void Lift(EngineFixture f)
    {
    }
}

using System;
using System.Linq;

namespace Minigames.Puzzles.Scripts;

/// <summary>The app's sounds the puzzle games play: their tune and the clips their sound table is made of (<see cref="PuzzlesSoundTable"/>).</summary>
public static class PuzzlesSounds
{
    /// <summary>The music of both games.</summary>
    public const string Music = "game_puzzles";

    /// <summary>The voice clips, one a line in every language.</summary>
    public static readonly string[] VoiceClips = [.. PuzzleVoices.All().Select(static id => PuzzleVoices.ClipPrefix + id)];

    /// <summary>The effects' clips.</summary>
    public static readonly string[] EffectClips = Array.ConvertAll(PuzzlesSoundTable.Effects, static id => PuzzleVoices.ClipPrefix + id);
}

using System.Collections.Generic;
using Minigames.Numerals.Scripts;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The puzzle games' sound table and the names their parts play by: the table's own names, not the app's clips
/// (those are <see cref="PuzzlesSounds"/>). The table is made from the app's sounds when a scene is built: the
/// effects under their own names ("pick" is the clip "puzzles_pick"), the voice lines of the current language under
/// their ids in <see cref="PuzzleVoices"/> and the language ("start_English" is the clip "puzzles_start").
/// </summary>
public static class PuzzlesSoundTable
{
    /// <summary>A piece lifted off its place, snapped into its slot, sent back to its place; a new board sliding in.</summary>
    public const string Pick = "pick";
    public const string Snap = "snap";
    public const string Back = "back";
    public const string Slide = "slide";

    internal static readonly string[] Effects = [Pick, Snap, Back, Slide];

    /// <summary>Every effect the games play.</summary>
    public static IReadOnlyList<string> EffectIds => Effects;

    /// <summary>The table of the current language's lines and the effects, as far as the app's sounds hold them.</summary>
    public static SoundsContainer Table() => new SoundTableBuilder(PuzzleVoices.ClipPrefix).Effects(Effects).Localized(PuzzleVoices.All()).Build();
}

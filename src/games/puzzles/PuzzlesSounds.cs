using System.Collections.Generic;
using System.Linq;
using Minigames.Numerals.Scripts;
using Tolvo;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The puzzle games' sounds as the app ships them, and their sound table. The table is made from the app's sounds
/// when a scene is built: the effects under their own names, the voice lines of the current language under their
/// ids in <see cref="PuzzleVoices"/> and the language ("start_English" is the clip "puzzles_start").
/// </summary>
public static class PuzzlesSounds
{
    /// <summary>The music of both games.</summary>
    public const string Music = "game_puzzles";

    /// <summary>A piece lifted off its place, snapped into its slot, sent back to its place; a new board sliding in.</summary>
    public const string Pick = "puzzles_pick";
    public const string Snap = "puzzles_snap";
    public const string Back = "puzzles_back";
    public const string Slide = "puzzles_slide";

    /// <summary>The voice clips, one a line in every language.</summary>
    public static readonly string[] VoiceClips = [.. PuzzleVoices.All().Select(static id => PuzzleVoices.ClipPrefix + id)];

    private static readonly string[] Effects = [Pick, Snap, Back, Slide];

    /// <summary>Every effect the games play.</summary>
    public static IReadOnlyList<string> EffectIds => Effects;

    /// <summary>The table of the current language's lines and the effects, as far as the app's sounds hold them.</summary>
    public static SoundsContainer Table()
    {
        var language = LocalizationManager.GetLanguage().ToString();
        var sounds = new List<SoundInfo>();
        var voices = new List<SoundInfo>();
        if (LocalizationManager.storage is { } storage)
        {
            foreach (var id in Effects)
            {
                if (storage.TryGetSoundNonLang(id, out var clip) && clip is not null)
                {
                    sounds.Add(new SoundInfo(clip, id));
                }
            }
            foreach (var id in PuzzleVoices.All())
            {
                if (storage.TryGetSoundLang(PuzzleVoices.ClipPrefix + id, out var clip) && clip is not null)
                {
                    voices.Add(new SoundInfo(clip, id + SoundController.LocalizedPrefix + language));
                }
            }
        }
        return new SoundsContainer { _sounds = [.. sounds], _voices = [.. voices] };
    }
}

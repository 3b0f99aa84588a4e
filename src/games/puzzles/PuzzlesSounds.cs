using System.Collections.Generic;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Tolvo;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The puzzle games' sound table and the ids they play. The table is made from the app's sounds when the scene is
/// built: effects from the sounds of no language, voice lines from the current language's, each under the game's
/// own name ("start_English" is the clip "puzzles_start" of the English voices).
/// </summary>
public static class PuzzlesSounds
{
    /// <summary>Before the games' clip names in the app's sound tables.</summary>
    public const string ClipPrefix = "puzzles_";

    /// <summary>The music of both games.</summary>
    public const string Music = "game_puzzles";

    /// <summary>A piece lifted off its place, snapped into its slot, sent back to its place; a new board sliding in.</summary>
    public const string Pick = "pick";
    public const string Snap = "snap";
    public const string Back = "back";
    public const string Slide = "slide";

    /// <summary>The gallery: "pick a picture" at the menu, "let's put it together" at each board.</summary>
    public const string ChoosePuzzle = "choose_puzzle";
    public const string AssemblyPuzzle = "assembly_puzzle";

    /// <summary>The jigsaw: the greeting at the start, and "this is" before a finished picture's name.</summary>
    public const string Start = "start";
    public const string This = "this";

    /// <summary>The names of the pictures, one voice line each.</summary>
    public static readonly string[] Pictures = ["penguin", "bear", "balloon", "train", "hedgehog", "fox", "snowman", "lighthouse"];

    private static readonly string[] Effects = [Pick, Snap, Back, Slide];

    private static readonly string[] Voices = [ChoosePuzzle, AssemblyPuzzle, Start, This];

    /// <summary>Every voice id the games play, the pictures' names among them.</summary>
    public static IEnumerable<string> VoiceIds()
    {
        foreach (var id in Voices)
        {
            yield return id;
        }
        foreach (var id in Pictures)
        {
            yield return id;
        }
    }

    /// <summary>Every effect id the games play.</summary>
    public static IReadOnlyList<string> EffectIds => Effects;

    /// <summary>The table of the current language's lines and the effects, as far as the app's sounds hold them.</summary>
    public static SoundsContainer Table()
    {
        var language = LocalizationManager.GetLanguage().ToString();
        var sounds = new List<SoundInfo>();
        foreach (var id in Effects)
        {
            Add(sounds, id, id, language: false);
        }
        var voices = new List<SoundInfo>();
        foreach (var id in VoiceIds())
        {
            Add(voices, id + SoundController.LocalizedPrefix + language, id, language: true);
        }
        return new SoundsContainer { _sounds = [.. sounds], _voices = [.. voices] };
    }

    private static void Add(List<SoundInfo> table, string key, string id, bool language)
    {
        AudioClip? clip = null;
        var found = LocalizationManager.storage is { } storage
            && (language ? storage.TryGetSoundLang(ClipPrefix + id, out clip) : storage.TryGetSoundNonLang(ClipPrefix + id, out clip));
        if (found && clip is not null)
        {
            table.Add(new SoundInfo(clip, key));
        }
    }
}

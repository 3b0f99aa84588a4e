using System.Collections.Generic;
using Pello.Engine;
using Tolvo;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// Makes a menu game's sound table from the app's sounds, as far as they hold the clips: each clip is the game's
/// <see cref="ClipPrefix"/> and a name, and it goes into the table under the name the game plays it by. Effects
/// come from the sounds of no language; voice lines from the current language's, under the name and the language
/// ("write_English" is the clip "numbers_write" of the English voices), or as they are for lines that only one
/// language says.
/// </summary>
public sealed class SoundTableBuilder(string clipPrefix)
{
    private readonly List<SoundInfo> _sounds = [];
    private readonly List<SoundInfo> _voices = [];
    private readonly string _language = LocalizationManager.GetLanguage().ToString();

    /// <summary>Before every name in the name of its clip.</summary>
    public string ClipPrefix { get; } = clipPrefix;

    /// <summary>Effects, each under its own name.</summary>
    public SoundTableBuilder Effects(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Add(_sounds, name, name, language: false);
        }
        return this;
    }

    /// <summary>Voice lines of the current language, each under its name and the language.</summary>
    public SoundTableBuilder Localized(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Add(_voices, name + SoundController.LocalizedPrefix + _language, name, language: true);
        }
        return this;
    }

    /// <summary>Voice lines of the current language looked up under their names alone.</summary>
    public SoundTableBuilder AsTheyAre(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Add(_voices, name, name, language: true);
        }
        return this;
    }

    public SoundsContainer Build() => new() { _sounds = [.. _sounds], _voices = [.. _voices] };

    private void Add(List<SoundInfo> table, string key, string name, bool language)
    {
        AudioClip? clip = null;
        var found = LocalizationManager.storage is { } storage
            && (language ? storage.TryGetSoundLang(ClipPrefix + name, out clip) : storage.TryGetSoundNonLang(ClipPrefix + name, out clip));
        if (found && clip is not null)
        {
            table.Add(new SoundInfo(clip, key));
        }
    }
}

/*
 * Fills localised_data once, when Ensure first runs, from a text asset and a folder of clips. Each
 * reader merges into the entry the other may have made, so a language can have only a text or only
 * a voice. Names that match no language are skipped silently.
 */
using System;
using Pello.Engine;

namespace Tolvo.Rating;

/// <summary>Reading the request's texts ("Language:text" a line) and its voices (clips named "rateme_Language") into one entry a language.</summary>
public static partial class RateMeModule
{
    private static readonly string[] LineBreaks = ["\r\n", "\r", "\n"];

    private static void ReadTexts()
    {
        if (Resources.Load<TextAsset>(TextResource) is not { } asset)
        {
            return;
        }
        foreach (var line in asset.Text.Split(LineBreaks, StringSplitOptions.None))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            // A line without a colon gives -1 and one with nothing before it gives 0; both are
            // skipped.
            if (colon < 1 || LanguageNamed(line[..colon]) is not { } lang)
            {
                continue;
            }
            var text = line[(colon + 1)..];
            localised_data[lang] = localised_data.TryGetValue(lang, out var held) ? held with { txt = text } : new LocalisedData(null, text);
        }
    }

    private static void ReadClips()
    {
        foreach (var path in Resources.ListPaths<AudioClip>(ResourceFolder))
        {
            // "RateMeModuleRes/rateme_English" gives "rateme" and "English"; any further part is
            // ignored.
            var parts = path[(path.LastIndexOf('/') + 1)..].Split('_');
            if (parts.Length < 2 || parts[0] != clip_prefix || LanguageNamed(parts[1]) is not { } lang || Resources.Load<AudioClip>(path) is not { } clip)
            {
                continue;
            }
            // A clip without a text line still makes an entry, so GetLang keeps that language and
            // its text is empty, not English.
            localised_data[lang] = localised_data.TryGetValue(lang, out var held) ? held with { audio = clip } : new LocalisedData(clip, string.Empty);
        }
    }

    /// <summary>The language of exactly that name; none for any other text, numbers included.</summary>
    private static Languages.Language? LanguageNamed(string name)
    {
        foreach (var lang in Enum.GetValues<Languages.Language>())
        {
            if (lang != Languages.Language.None && lang.ToString() == name)
            {
                return lang;
            }
        }
        return null;
    }
}

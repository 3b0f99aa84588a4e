/*
 * Gathers voice lines, effects and tunes, in that order, into one list of sound sources. The
 * loaders are lazy iterators that the list drains at once, so their errors come out of the load
 * itself. A missing folder or effects file simply adds no sounds.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;

namespace Pello.Sounds;

/// <summary>Reads every source file into the list of sounds to make; any mistake in them stops the run before anything is made.</summary>
public static class SoundCatalog
{
    public static IReadOnlyList<SoundSource> Load(ContentFolders folders)
    {
        var sources = new List<SoundSource>();
        sources.AddRange(LoadVoices(folders));
        sources.AddRange(LoadEffects(folders));
        sources.AddRange(LoadMusic(folders));
        return sources;
    }

    private static IEnumerable<SoundSource> LoadVoices(ContentFolders folders)
    {
        foreach (var path in TextFiles(folders.Voices))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var file = folders.OutputOf(path);
            // The file's name picks the language, so a script named for an unknown one is refused
            // before its lines are read.
            var language = VoiceLanguage.Find(name) ?? throw new SourceError(file,
                $"no voice speaks \"{name}\"; the languages are {string.Join(", ", VoiceLanguage.All.Select(l => l.Name))}.");
            foreach (var line in LineScript.Parse(file, Read(path)))
            {
                yield return new VoiceLine(language, line);
            }
        }
    }

    private static IEnumerable<SoundSource> LoadEffects(ContentFolders folders)
    {
        if (!File.Exists(folders.EffectsFile))
        {
            yield break;
        }
        foreach (var line in LineScript.Parse(folders.OutputOf(folders.EffectsFile), Read(folders.EffectsFile)))
        {
            yield return new EffectSound(line);
        }
    }

    private static IEnumerable<SoundSource> LoadMusic(ContentFolders folders)
    {
        foreach (var path in TextFiles(folders.Music))
        {
            var id = Path.GetFileNameWithoutExtension(path);
            var file = folders.OutputOf(path);
            // The file name becomes the sound's id and part of its clip's path, so it is checked
            // before the tune is built from it.
            SoundId.Check(id, file);
            // The constructor parses the tune, so mistakes in its notes also surface during
            // loading.
            yield return new TuneSound(id, file, Read(path));
        }
    }

    /// <summary>
    /// Sorted by ordinal value because the file system promises no order.
    /// </summary>
    private static IEnumerable<string> TextFiles(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal) : [];

    /// <summary>
    /// Line endings are made uniform because a tune's text is part of its recipe: without this, a
    /// checkout with other line endings would change the hash and make the clip look out of date.
    /// </summary>
    private static string Read(string path) => File.ReadAllText(path, Encoding.UTF8).Replace("\r\n", "\n", StringComparison.Ordinal);
}

using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using Xunit;

namespace Pello.Desktop.Tests;

/// <summary>
/// Every sound id the app and its games name in code has its clip in the content the app ships: an effect or a
/// music loop once, a voice line in every language. The ids are the constants and lists of the static classes
/// that hold them (named for sounds or sound ids) and the music the scenes and menus play.
/// </summary>
public sealed class SoundContentTests
{
    private static readonly string[] Languages = ["english", "russian"];

    private static readonly string Sounds = Path.Combine(AppContext.BaseDirectory, Program.ContentFolderName, "sounds");

    [Fact]
    public void EverySoundIdNamedInCodeHasItsClipInEveryLanguage()
    {
        var named = NamedSoundIds().ToList();
        // The app's and a game's ids are both seen, so the search reaches every assembly of ours.
        Assert.Contains(named, n => n.Where == "SoundIds.Click");
        Assert.Contains(named, n => n.Where == "BeeSounds.Hum");

        var missing = named.Where(n => !Exists(n.Id)).Select(n => $"{n.Id} ({n.Where})").Distinct().ToList();

        Assert.True(missing.Count == 0, "No clip for: " + string.Join(", ", missing));
    }

    private static bool Exists(string id) =>
        File.Exists(Path.Combine(Sounds, "effects", id + ".ogg"))
        || File.Exists(Path.Combine(Sounds, "music", id + ".ogg"))
        || Languages.All(l => File.Exists(Path.Combine(Sounds, "voices", l, id + ".ogg")));

    private static IEnumerable<(string Id, string Where)> NamedSoundIds()
    {
        foreach (var type in AppAssemblies.All().SelectMany(a => a.GetTypes()))
        {
            var holdsSounds = type.IsAbstract && type.IsSealed && (type.Name.EndsWith("Sounds", StringComparison.Ordinal) || type.Name.EndsWith("SoundIds", StringComparison.Ordinal));
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                var where = type.Name + "." + field.Name;
                // A folder's path is not an id.
                if (field.IsLiteral && field.FieldType == typeof(string) && (holdsSounds || field.Name.EndsWith("Music", StringComparison.Ordinal))
                    && field.GetRawConstantValue() is string id && !id.Contains('/'))
                {
                    yield return (id, where);
                }
                else if (holdsSounds && field.IsInitOnly && field.FieldType == typeof(string[]))
                {
                    foreach (var listed in (string[])field.GetValue(null)!)
                    {
                        yield return (listed, where);
                    }
                }
            }
        }
    }
}

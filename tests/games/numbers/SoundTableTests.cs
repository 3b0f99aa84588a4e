/*
 * Builds the game's sound table for one language from the shipped content and compares its ids
 * with the lists the game declares. Folders and localization are set up before the table is asked
 * for, as it depends on the language.
 */
using System;
using System.IO;
using System.Linq;
using Pello.Engine;
using Tolvo;
using Xunit;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>The game's sound table as the shipped sounds make it, in each language.</summary>
public sealed class SoundTableTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void EveryLineAndEffectTheGamePlaysIsInTheTableOfEachLanguageAndTheAppsVoicesAreThere(string language) => Isolated.Run(static language =>
    {
        using var f = new EngineFixture(language: language);
        f.Runtime.UseFolders(new AppFolders(Directory.CreateTempSubdirectory("pello-").FullName, Path.Combine(AppContext.BaseDirectory, "content")));
        var lang = Enum.Parse<Languages.Language>(language);
        LocalizationManager.Initialize(new LocalizationResources(), lang);
        var table = NumbersSoundTable.Table();
        // A localized line is expected under its id, the prefix and the language name; the others
        // keep their id unchanged.
        string[] voices = [.. NumbersSoundTable.Localized.Select(id => id + SoundController.LocalizedPrefix + language), .. NumbersSoundTable.AsTheyAre];

        Assert.Equal(NumbersSoundTable.Effects, table._sounds.Select(static s => s.ID));
        // Both sides are sorted, so voices may come in any order, while the effects above must
        // match in sequence.
        Assert.Equal(voices.Order(), table._voices.Select(static s => s.ID).Order());
        // Parsing the id and writing it again drops leading zeros: "07" is looked up as "7".
        Assert.All(NumbersSoundTable.AppVoices, static id => Assert.True(LocalizationManager.storage!.TryGetSoundLang(int.Parse(id, Device.Invariant).ToString(Device.Invariant), out var clip) && clip is not null, id));
    }, language);
}

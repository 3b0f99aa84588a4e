using System.Linq;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Tolvo;
using Xunit;

namespace Project.Tests.MinigameFrame;

/// <summary>A menu game's sound table made from the app's sounds: the clips under the game's prefix, by the names the game plays.</summary>
public sealed class SoundTableBuilderTests
{
    [Fact]
    public void EachClipGoesUnderItsNameTheLinesOfTheLanguageWithItAndMissingClipsAreLeftOut() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(language: "Russian");
        var storage = new Storage();
        storage.Voice("game_write");
        storage.Voice("game_dve");
        storage.Effect("game_fly");
        storage.Effect("other_fly");
        LocalizationManager.storage = storage;

        var table = new SoundTableBuilder("game_").Effects(["fly", "boil"]).Localized(["write", "number"]).AsTheyAre(["dve"]).Build();

        Assert.Equal(["fly"], table._sounds.Select(static s => s.ID));
        Assert.Equal(["write_Russian", "dve"], table._voices.Select(static s => s.ID));
        Assert.Equal(["game_fly", "game_write", "game_dve"], table._sounds.Concat(table._voices).Select(static s => s.Clip!.Name));
    });

    /// <summary>Voices of the current language and sounds of none, as given.</summary>
    private sealed class Storage : LocalizationStorage
    {
        public void Voice(string name) => AddSound(Clip(name), language_sounds);

        public void Effect(string name) => AddSound(Clip(name), nonlanguage_sounds);

        public override void InitLanguage()
        {
        }

        public override void InitLanguage(Languages.Language lang)
        {
        }

        private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[10], 1, 100);
    }
}

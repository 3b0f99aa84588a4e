/*
 * Runs the localization set-up against the app's own content and checks one text pair, the click
 * sound, the menu theme and a voice clip in English, then the texts and the voice again after a
 * switch to Russian. The time the set-up takes is printed for the reader and has no limit to pass.
 */
using System.Diagnostics;
using Pello.Testing;
using Xunit;
using Xunit.Abstractions;
using L = Tolvo.Languages.Language;

namespace Tolvo.Tests;

public sealed class AppLocalizationTests(ITestOutputHelper output)
{
    [Fact]
    public void TheAppsContentGivesBothTablesTheClickAndEachLanguagesVoices()
    {
        // The static lambda cannot capture locals, so the time travels out through an array handed
        // in as its argument; a plain double would be passed by value and lost.
        var measured = new double[1];
        Isolated.Run(static seconds =>
        {
            using var f = new EngineFixture(language: "English");
            f.Runtime.WithAppContent();
            f.LoadScene("S", _ => { });
            var clock = Stopwatch.StartNew();
            LocalizationManager.Initialize(new LocalizationResources(), L.None);
            seconds[0] = clock.Elapsed.TotalSeconds;

            Assert.Equal(("Play", "Do you want to quit?"), (LocalizationManager.GetString("play_btn"), LocalizationManager.GetString("quit_dialogue")));
            Assert.Equal("Button - Click", LocalizationManager.GetSound(TolvoSettings.settings.click_btn_sound)!.Name);
            Assert.NotNull(LocalizationManager.GetSound("menu_theme"));
            var english = LocalizationManager.GetSound("46");

            Languages.SetLanguage(L.Russian);
            Assert.Equal(("Играть", "Вы хотите выйти?"), (LocalizationManager.GetString("play_btn"), LocalizationManager.GetString("quit_dialogue")));
            // A missing clip would also count as "not the same", so the next line has to rule out
            // null.
            Assert.NotSame(english, LocalizationManager.GetSound("46"));
            Assert.NotNull(LocalizationManager.GetSound("46"));
        }, measured);
        output.WriteLine($"set-up with every built-in sound: {measured[0]:0.000} s");
    }
}

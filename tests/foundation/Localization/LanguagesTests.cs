using Pello.Engine;
using Pello.Testing;
using Xunit;
using L = Tolvo.Languages.Language;

namespace Tolvo.Tests;

public sealed class LanguagesTests
{
    [Fact]
    public void TheStartLanguageIsTheStoredChoiceElseTheSystemsOrItsStandInElseTheMainOne() => Isolated.Run(static () =>
    {
        // A stored choice wins even when it is not offered, as in the last case. Without one, the
        // flag decides whether the system's language is held against the offered list: Ukrainian
        // stays Ukrainian when it is false and becomes Russian when it is true. Catalan becomes
        // Spanish only where Spanish is offered, else the main language. The system's name matches
        // in any case, as "russian" shows.
        var cases = new (string System, L[] Offered, L Stored, bool Check, L Expected)[]
        {
            ("Ukrainian", [L.English, L.Russian], L.None, true, L.Russian),
            ("Ukrainian", [L.English, L.Russian], L.None, false, L.Ukrainian),
            ("Catalan", [L.English, L.Russian], L.None, true, L.English),
            ("Catalan", [L.English, L.Spanish], L.None, true, L.Spanish),
            ("russian", [L.English, L.Russian], L.None, true, L.Russian),
            ("ChineseSimplified", [L.German, L.French], L.None, false, L.English),
            ("Japanese", [L.German, L.French], L.None, true, L.German),
            ("English", [L.English, L.Russian], L.German, true, L.German),
        };
        foreach (var (system, offered, stored, check, expected) in cases)
        {
            // The system language is given at construction, so each case needs its own fixture.
            using var f = new EngineFixture(language: system);
            TolvoSettings.settings.available_languages = offered;
            if (stored != L.None)
            {
                StoredSettings.SetInt(Languages.settings_lang_pref, (int)stored);
            }
            Assert.True(expected == Languages.DetectLanguage(check), $"{system} {check} gave {Languages.DetectLanguage(check)}");
            // Clears the stored choice, which would otherwise win over the system's language in
            // the next case.
            StoredSettings.DeleteAll();
        }
    });

    [Fact]
    public void TheMainAndNextLanguagesFollowTheOfferedList() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = TolvoSettings.settings;
        Assert.Equal(L.English, Languages.GetMainLanguage());
        s.available_languages = [L.German, L.French];
        // German heads a list that has no English; with an empty list the answer is English again.
        Assert.Equal(L.German, Languages.GetMainLanguage());
        s.available_languages = [];
        Assert.Equal(L.English, Languages.GetMainLanguage());
        Assert.Equal(L.English, Languages.GetNextLanguage());

        s.available_languages = [L.English, L.Russian];
        // The list is walked in a circle, so the last entry leads back to the first. A current
        // language outside it, here German, is its own successor.
        foreach (var (current, next) in new[] { (L.English, L.Russian), (L.Russian, L.English), (L.German, L.German) })
        {
            StoredSettings.SetInt(Languages.settings_lang_pref, (int)current);
            Assert.Equal(next, Languages.GetNextLanguage());
        }
        Assert.Equal(L.Spanish, Languages.GetOverrideLanguage(L.Catalan));
        Assert.Equal(L.Russian, Languages.GetOverrideLanguage(L.Belarusian));
        Assert.Equal(L.Thai, Languages.GetOverrideLanguage(L.Thai));
    });

    [Fact]
    public void LocalStorageAndTheSystemsOwnNamesAreLookedUpAsTheyStand() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(language: "Turkish");
        TolvoSettings.settings.localized_local_storage = [L.Russian, L.English];
        // The result is the position in the configured list, so English in second place gives 1; a
        // language that is not in it gives -1.
        Assert.Equal(1, Languages.IndexOfLocalStorage(L.English));
        Assert.Equal(-1, Languages.IndexOfLocalStorage(L.German));
        Assert.Equal(-1, Languages.IndexOfLocalStorage(L.None));
        Assert.True(Languages.IsMuslim());
        Assert.Equal("Turkish", Languages.GetOSLanguage());
    });

    [Fact]
    public void ChoosingByNameTakesOnlyAnOfferedLanguageNamedExactly() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        LocalizationManager.Initialize(new LocalizationResources(), L.English);
        // Neither call may switch: the first name differs in case, the second is not offered.
        // Unlike the system's name, this lookup is case-sensitive.
        Languages.SetLanguageByName("russian");
        Languages.SetLanguageByName("German");
        Assert.Equal(L.English, Languages.GetLanguage());
        Languages.SetLanguageByName("Russian");
        Assert.Equal(L.Russian, Languages.GetLanguage());
        Assert.Equal("Russian", Languages.GetLanguageName());
    });

    [Fact]
    public void ADebugBuildTellsTheDeviceLanguageAndEachSwitch() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(language: "Ukrainian");
        Platform.Info = Platform.Info with { IsDebugBuild = true };
        f.LoadScene("S", _ => { });
        LocalizationManager.Initialize(new LocalizationResources(), L.English);
        // Drops the lines of the set-up, so that the comparison below sees only what the switch
        // logs, in its exact order.
        f.Logged.Clear();
        Languages.SetLanguage(L.Russian);
        Assert.Equal(
            ["Languages: SetLanguage to Russian", "LocalizationManager: Initialization localization resources for Russian"],
            f.Logged.ConvertAll(static e => e.Message));
        Assert.All(f.Logged, static e => Assert.Equal(LogLevel.Info, e.Level));

        StoredSettings.DeleteAll();
        f.Logged.Clear();
        Assert.Equal(L.Russian, Languages.DetectLanguage(true));
        Assert.Equal("Device language is Ukrainian", Assert.Single(f.Logged).Message);
    });
}

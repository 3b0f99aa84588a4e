/*
 * Checks the static LocalizationManager from calls made too early, through set-up, to language
 * switches with good, missing, damaged and unsupported text tables, and its lookup of sounds. Most
 * tests write a small content folder, load a scene and then call Initialize with fresh
 * LocalizationResources; L.None leaves the choice of language to detection. Results are read from
 * the manager and from the fixture's log, whose exact lines and order are often part of the check.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;
using L = Tolvo.Languages.Language;

namespace Tolvo.Tests;

public sealed class LocalizationManagerTests
{
    private const string Settings = """{ "locale_text_format": "JsonSingleRoot" }""";
    /// <summary>
    /// Shares its one key with the Russian table, so the text returned tells which table is loaded.
    /// </summary>
    private const string English = """{"data":[{"key":"play_btn","text":"Play"}]}""";
    private const string Russian = """{"data":[{"key":"play_btn","text":"Играть"}]}""";

    [Fact]
    public void ASwitchLoadsVoicesAndTableStoresTheChoiceAndThenTellsListeners() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(language: "Ukrainian");
        var folders = f.Runtime.WithContent(("ProjectSettings.json", Settings), ("LanguageText/Textenglish.json", English), ("LanguageText/Textrussian.json", Russian));
        TestClips.Write(folders.Content, "sounds/voices/russian/46.wav");
        TestClips.Write(folders.Content, "sounds/voices/english/46.wav");
        TestClips.Write(folders.Content, "sounds/voices/english/hello.wav");
        TestClips.Write(folders.Content, "sounds/effects/Button - Click.wav");
        f.LoadScene("S", _ => { });
        var heard = new List<string>();
        // Reads the text and the stored choice inside the event, so each entry proves that both
        // were already in place when listeners were told.
        LocalizationManager.OnLanguageLoaded += lang => heard.Add($"{lang} {LocalizationManager.GetString("play_btn")} {StoredSettings.GetInt(Languages.settings_lang_pref)}");

        Assert.Equal(L.Ukrainian, LocalizationManager.GetLanguage());
        LocalizationManager.Initialize(new LocalizationResources(), L.None);
        // 30 is the number stored for Russian, as 10 is for English further down.
        Assert.Equal(["Russian Играть 30"], heard);
        Assert.Equal((L.Russian, L.Russian), (LocalizationManager.GetLanguage(), LocalizationManager.loaded_text_lang));
        Assert.NotNull(LocalizationManager.GetSound("46"));
        // Sounds go by file name without extension, in any case.
        Assert.NotNull(LocalizationManager.GetSound("button - CLICK"));

        // Choosing the current language again must tell nobody, which is why the list below has
        // two entries and not three.
        Languages.SetLanguage(L.Russian);
        Languages.SetLanguage(L.English);
        Assert.Equal(["Russian Играть 30", "English Play 10"], heard);
        // Only the English folder holds this clip, so finding it shows that the voices changed
        // along with the table.
        Assert.NotNull(LocalizationManager.GetSound("HELLO"));
        // The given default is used only when the key is missing; without a default a missing key
        // reads "####", and neither logs a warning.
        Assert.Equal("Play", LocalizationManager.GetString("play_btn", "x"));
        Assert.Equal("####", LocalizationManager.GetString("missing"));
        Assert.DoesNotContain(f.Logged, e => e.Level >= LogLevel.Warning);

        f.ErrorsExpected = true;
        // A language that is not offered is refused as a whole: the old one stays, no listener is
        // told and one line is logged.
        Languages.SetLanguage(L.German);
        Assert.Equal(L.English, Languages.GetLanguage());
        Assert.Equal(2, heard.Count);
        Assert.Contains(f.Logged, e => e.Message == "LocalizationManager: Language are not available for project German");
    });

    [Fact]
    public void CallsBeforeSetUpAnswerDefaultsAndSayTheyCameEarly() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Runtime.WithContent(("ProjectSettings.json", Settings));
        Assert.Equal("X", LocalizationManager.GetString("K", "X"));
        Assert.Null(LocalizationManager.GetSound("46"));
        // A null clip is reported as such, not as an early call, so the third expected line
        // differs from the others.
        LocalizationManager.AddSound(null, true);
        LocalizationManager.AddSound(AudioClip.FromSamples("swipe1", new float[8], 1, 8000), false);
        Assert.Equal(L.None, LocalizationManager.loaded_text_lang);
        Assert.Equal(
            [
                "LocalizationManager: You try to get the string [K] early. " + LocalizationManager.earlyTryMessage,
                "LocalizationManager: You try to get the AudioClip [46] early. " + LocalizationManager.earlyTryMessage,
                "LocalizationManager: You try to add the NULL AudioClip",
                "LocalizationManager: You try to add the AudioClip [swipe1] early. " + LocalizationManager.earlyTryMessage,
            ],
            f.Logged.ConvertAll(static e => e.Message));
        Assert.All(f.Logged, static e => Assert.Equal(LogLevel.Error, e.Level));

        // With no text format there is no table to wait for, so the same early call returns its
        // default without a log line.
        TolvoSettings.settings.locale_text_format = TextFormat.none;
        f.Logged.Clear();
        Assert.Equal("X", LocalizationManager.GetString("K", "X"));
        Assert.Empty(f.Logged);
    });

    /// <summary>
    /// The first case asks for German outright, the second finds it as the stored choice. Either
    /// way only an English table exists, so the language stays German while the texts are English.
    /// </summary>
    [Theory]
    [InlineData("""["German", "English"]""", false)]
    [InlineData("""["English", "Russian"]""", true)]
    public void AMissingTableFallsBackToTheMainLanguagesAndWarns(string offered, bool stored) => Isolated.Run(static c =>
    {
        // The static lambda cannot capture the test's parameters, so they come in as one tuple.
        var (offered, stored) = c;
        using var f = new EngineFixture();
        // The offered list is put in as raw JSON, which is why the test data carries its own
        // brackets and quotes.
        f.Runtime.WithContent(("ProjectSettings.json", $$"""{ "locale_text_format": "JsonSingleRoot", "available_languages": {{offered}} }"""), ("LanguageText/Textenglish.json", English));
        f.LoadScene("S", _ => { });
        if (stored)
        {
            // A stored choice the project no longer offers is still taken as it stands.
            StoredSettings.SetInt(Languages.settings_lang_pref, (int)L.German);
        }
        LocalizationManager.Initialize(new LocalizationResources(), stored ? L.None : L.German);
        Assert.Equal((L.German, L.English), (LocalizationManager.GetLanguage(), LocalizationManager.loaded_text_lang));
        Assert.Equal("Play", LocalizationManager.GetString("play_btn"));
        var warning = Assert.Single(f.Logged, e => e.Level == LogLevel.Warning);
        Assert.Equal("LocalizationManager: Text file for German not found !", warning.Message);
    }, (offered, stored));

    [Fact]
    public void ADamagedBuiltInTableIsAnErrorAndTheMainLanguagesOwnFailureOnlyWarns() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Runtime.WithContent(("ProjectSettings.json", Settings), ("LanguageText/Textenglish.json", "{ damaged"));
        f.LoadScene("S", _ => { });
        LocalizationManager.Initialize(new LocalizationResources(), L.English);
        // Leaves a few frames for late log lines, since the check below accepts exactly two.
        f.Step(3);
        Assert.Equal(L.None, LocalizationManager.loaded_text_lang);
        // English is itself the language to fall back to, so no table is left to try: first the
        // read error, then the warning, and the loaded language stays None. The resource is named
        // without its extension.
        Assert.Collection(
            f.Logged,
            e => Assert.True(e.Level == LogLevel.Error && e.Message.StartsWith("LoadableLangText: could not read resources ", System.StringComparison.Ordinal) && e.Message.Contains("Textenglish\n", System.StringComparison.Ordinal), e.Message),
            e => Assert.Equal((LogLevel.Warning, "LocalizationManager: Text file for English not found !"), (e.Level, e.Message)));
    });

    [Fact]
    public void AnUnsupportedFormatLoadsNoTableEver() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        // The table file exists, so the failure comes from the format alone, and the log must not
        // add a "not found" warning.
        f.Runtime.WithContent(("ProjectSettings.json", """{ "locale_text_format": "Obsolete" }"""), ("LanguageText/Textenglish.csv", "Keys,English\nplay_btn,Play"));
        f.LoadScene("S", _ => { });
        LocalizationManager.Initialize(new LocalizationResources(), L.English);
        f.Step(3);
        Assert.Equal(L.None, LocalizationManager.loaded_text_lang);
        Assert.Equal(["LoadableLangText: are not supported text format Obsolete"], f.Logged.ConvertAll(static e => e.Message));
    });

    [Fact]
    public void SoundsAreFoundInAnyCaseVoicesFirstAndADuplicateNameKeepsTheFirstClip() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var folders = f.Runtime.WithContent();
        // Two names that differ only in case are one key to the sound lookup. The pair needs a
        // file system that tells case apart, or the second write would replace the first.
        TestClips.Write(folders.Content, "sounds/voices/english/Hello.wav");
        TestClips.Write(folders.Content, "sounds/voices/english/hello.wav");
        TestClips.Write(folders.Content, "sounds/voices/english/46.wav");
        TestClips.Write(folders.Content, "sounds/effects/46.wav");
        TestClips.Write(folders.Content, "sounds/music/menu_theme.wav");
        f.LoadScene("S", _ => { });
        var storage = new LocalizationResources();
        // Before set-up the storage is not ready, yet it already names English as its loaded
        // language.
        Assert.False(storage.IsLanguageReady());
        Assert.Equal(L.English, storage.GetLoadedLang());
        LocalizationManager.Initialize(storage, L.English);

        Assert.Equal("Hello", LocalizationManager.GetSound("HELLO")!.Name);
        // The name 46 exists both as a voice and as an effect with different clips; the lookup
        // through the manager must return the voice.
        Assert.True(storage.TryGetSoundLang("46", out var voice) && storage.TryGetSoundNonLang("46", out var effect) && voice != effect);
        Assert.Same(voice, LocalizationManager.GetSound("46"));
        Assert.NotNull(LocalizationManager.GetSound("menu_theme"));
        Assert.Null(LocalizationManager.GetSound("nothing"));
        // The refused duplicate is caught and logged during set-up, so it comes before the line
        // for the missing sound.
        Assert.Collection(
            f.Logged,
            e => Assert.StartsWith("CatchedException: LocalizationManager: Can't add sound [hello] ArgumentException - ", e.Message),
            e => Assert.Equal("LocalizationManager: Sound [nothing] not found!", e.Message));
    });

    [Fact]
    public void WithNoSoundsOfNoLanguageAMissingOneIsNoneWithoutALine() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        LocalizationManager.Initialize(new LocalizationResources(), L.English);
        // No sound folders were written here. In that state a missing sound gives null silently,
        // whereas the test above, which has effects and music, expects an error line.
        Assert.Null(LocalizationManager.GetSound("46"));
        Assert.Empty(f.Logged);
    });
}

/*
 * Checks that a LangButton shows the flag and the own name of the current language, follows a
 * switch made through Languages, and hides its settings node when a single language is offered.
 * Flags are matched to languages by sprite name, so the cases build tiny named sprites. Another
 * case holds the real flags drawing to the same naming.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;
using L = Tolvo.Languages.Language;

namespace Tolvo.Tests;

public sealed class LangButtonTests
{
    [Fact]
    public void TheButtonShowsTheCurrentFlagAndTheLanguagesOwnName() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var scene = f.LoadScene("S", _ => { });
        LocalizationManager.Initialize(new LocalizationResources(), L.Russian);
        // The names test the matching: "english" must match whatever its case, Klingon matches no
        // language and is logged, and of the two Russian flags the one at index 3 is expected, not
        // the one at index 1.
        Sprite[] flags = [Flag("english"), Flag("RUSSIAN"), Flag("Klingon"), Flag("Russian")];
        var name = scene.Add(UiTree.Label("Name", ""));
        var button = scene.Add(UiTree.Image("Flag", null).Attach(new LangButton { lang_array = flags, language_text = name.GetComponent<Text>() }));
        var image = button.GetComponent<Image>()!;
        Assert.Equal((flags[3], "Язык: Русский"), (image.Sprite, name.GetComponent<Text>()!.Content));

        // The switch alone must refresh the button; no frame is stepped before the assert.
        Languages.SetLanguage(L.English);
        Assert.Equal((flags[0], "Language: English"), (image.Sprite, name.GetComponent<Text>()!.Content));
        // A language without a flag gives null and an error line, which is why the fixture expects
        // errors.
        Assert.Null(button.GetComponent<LangButton>()!.GetLangSprite(L.German));
        Assert.Contains(f.Logged, e => e is { Level: LogLevel.Info, Message: "LangButton: Key are not language Klingon" });
        Assert.Contains(f.Logged, e => e is { Level: LogLevel.Error, Message: "No language icon for German" });
    });

    [Fact]
    public void WithOneLanguageOfferedTheSettingsHide() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        // Must be set before the button joins the scene: no frame is stepped afterwards, so the
        // hiding happens while the button is being added.
        TolvoSettings.settings.available_languages = [L.English];
        var settings = scene.Add(UiTree.Node("Settings"));
        settings.Add(UiTree.Image("Flag", null).Attach(new LangButton { parentSettings = settings, lang_array = [Flag("English")] }));
        Assert.False(settings.ActiveSelf);
    });

    [Fact]
    public void TheFlagsDrawingHasABadgeForEveryOfferedLanguage() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Runtime.WithAppContent();
        var flags = VectorArt.Load("art/flags.svg")!;
        // Parts are found by the enum name, so offering a further language needs a part of exactly
        // that name in the drawing.
        Assert.All(Languages.available_languages, lang => Assert.NotNull(flags.Part(lang.ToString())));
    });

    /// <summary>
    /// Arabic is expected in English words, and Japanese as its bare name without a label in front.
    /// </summary>
    [Theory]
    [InlineData(L.English, "Language: English")]
    [InlineData(L.Arabic, "Language: Arabic")]
    [InlineData(L.Russian, "Язык: Русский")]
    [InlineData(L.Japanese, "日本語")]
    public void OwnNames(L lang, string text) => Assert.Equal(text, LangButton.GetLangText(lang));

    private static Sprite Flag(string name) => new(new Texture(4, 3, name), name: name);
}

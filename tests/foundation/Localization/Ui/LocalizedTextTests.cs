/*
 * Switches languages under labels that carry a LanguageTextKey or a LanguageText and reads what
 * they show. Two small JSON tables stand in the fixture's content, one per language, and the
 * project settings name their format. The three labels cover a known key, a missing key and an
 * alias that is switched off for part of the run.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;
using L = Tolvo.Languages.Language;

namespace Tolvo.Tests;

public sealed class LocalizedTextTests
{
    [Fact]
    public void LocalizedTextsFollowEverySwitchWhileEnabled() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // Has to come before Initialize, which loads the English table from this content.
        f.Runtime.WithContent(
            ("ProjectSettings.json", """{ "locale_text_format": "JsonSingleRoot" }"""),
            ("LanguageText/Textenglish.json", """{"data":[{"key":"play_btn","text":"Play"}]}"""),
            ("LanguageText/Textrussian.json", """{"data":[{"key":"play_btn","text":"Играть"}]}"""));
        var scene = f.LoadScene("S", _ => { });
        LocalizationManager.Initialize(new LocalizationResources(), L.English);
        var keyed = scene.Add(UiTree.Label("Keyed", "").Attach(new LanguageTextKey { text_key = "play_btn" }));
        var kept = scene.Add(UiTree.Label("Kept", "Go!").Attach(new LanguageTextKey { text_key = "missing" }));
        var alias = scene.Add(UiTree.Label("Alias", "").Attach(new LanguageText { alias = LanguageText.AliasNames.play_btn }));
        Assert.Equal(("Play", "Go!", "Play"), Texts(keyed, kept, alias));

        // While inactive the label misses the switch and keeps "Play"; activating it brings the
        // text up to date without another switch.
        alias.SetActive(false);
        Languages.SetLanguage(L.Russian);
        Assert.Equal(("Играть", "Go!", "Play"), Texts(keyed, kept, alias));
        alias.SetActive(true);
        Assert.Equal("Играть", alias.GetComponent<Text>()!.Content);
        // The text a label held at the start is kept as its default, and a missing key falls back
        // to it.
        Assert.Equal("Go!", kept.GetComponent<LanguageTextKey>()!.defaultValue);

        // Emptying the loaded table shows that the next switch really replaces it; otherwise
        // "Play" could not return.
        LocalizationManager.localization_text!.data = [];
        Languages.SetLanguage(L.English);
        Assert.Equal(("Play", "Go!", "Play"), Texts(keyed, kept, alias));
    });

    private static (string, string, string) Texts(SceneObject a, SceneObject b, SceneObject c) =>
        (a.GetComponent<Text>()!.Content, b.GetComponent<Text>()!.Content, c.GetComponent<Text>()!.Content);
}

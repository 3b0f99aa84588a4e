using Pello.AppTesting;
using Pello.Engine;
using Tolvo;
using Xunit;
using L = Tolvo.Languages.Language;

namespace Project.Tests.Ui.Startup;

/// <summary>The language the app starts in on the desktop, from the system's language and a stored choice, with its texts, voices and stored choice, and a quiet log.</summary>
public sealed class AppLanguageTests
{
    /// <summary>
    /// A language is offered when its voices ship; one that is not (German, Catalan by way of Spanish, a stored
    /// German) gives way to the main language, and Ukrainian to Russian.
    /// </summary>
    [Theory]
    [InlineData("English", "", "English")]
    [InlineData("Russian", "", "Russian")]
    [InlineData("Ukrainian", "", "Russian")]
    [InlineData("Catalan", "", "English")]
    [InlineData("German", "", "English")]
    [InlineData("Russian", "German", "English")]
    [InlineData("English", "Russian", "Russian")]
    public void TheAppStartsInAnOfferedLanguageWithItsTextsVoicesAndStoredChoice(string system, string stored, string expected) => Isolated.Run(static c =>
    {
        using var app = AppHarness.Boot(language: c.system);
        if (c.stored.Length > 0)
        {
            StoredSettings.SetInt(Languages.settings_lang_pref, (int)System.Enum.Parse<L>(c.stored));
        }
        app.WaitForScene("SelectGame", AppHarness.BootFrameLimit);
        var expected = System.Enum.Parse<L>(c.expected);
        Assert.Equal(expected, LocalizationManager.GetLanguage());
        Assert.Equal(expected == L.Russian ? "Играть" : "Play", LocalizationManager.GetString("play_btn"));
        Assert.Equal(expected, LocalizationManager.loaded_text_lang);
        Assert.NotNull(LocalizationManager.GetSound("46"));
        Assert.Equal((int)expected, StoredSettings.GetInt(Languages.settings_lang_pref));
        // A start on the desktop is a plain one: nothing in its log reads as a fault.
        Assert.Empty(app.Troubles);
    }, (system, stored, expected));
}

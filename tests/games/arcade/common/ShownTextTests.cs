using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Games;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>
/// Every text the menu and a game's furniture show comes from the text table of the language, in English and in
/// Russian: none is the missing key's mark, none is empty.
/// </summary>
public sealed class ShownTextTests
{
    /// <summary>What a lookup answers for a key its table lacks.</summary>
    private const string MissingMark = "####";

    private const string PauseButton = "button.Game_Pause";

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void TheCountdownPauseDialogAndMenuShowTheirLanguagesTexts(string language) => Isolated.Run(static language =>
    {
        using var app = MenuLaunch.Launch(BeesCatalogue.Id, BeesScene.Name, InstalledGames.All, language: language);
        app.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        app.StepUntil(static () => SceneObject.Find("Label") is not null, "the countdown");
        AssertShownTextsAreWhole("the countdown");
        app.StepUntil(static () => Gameplay.IsPlaying && SceneObject.Find(PauseButton) is not null, "play after the countdown");
        app.Tap(PauseButton);
        app.StepUntil(static () => Gameplay.Paused, "the pause");
        app.Step(30);
        AssertShownTextsAreWhole("the pause dialog");
        app.Tap("Home");
        app.WaitForScene("SelectGame");
        app.Step(60);
        AssertShownTextsAreWhole("the menu");
    }, language);

    private static void AssertShownTextsAreWhole(string where)
    {
        var shown = SceneObject.FindAll<Text>().Where(static t => t.Object.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);
        var bad = shown
            .Where(static t => t.Content.Length == 0 || t.Content.Contains(MissingMark, System.StringComparison.Ordinal))
            .Select(static t => $"{t.Object.Name}: \"{t.Content}\"")
            .ToList();
        Assert.True(bad.Count == 0, $"In {where}: " + string.Join(", ", bad));
    }
}

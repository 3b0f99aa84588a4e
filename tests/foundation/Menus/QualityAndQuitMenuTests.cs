/*
 * Works the quality menu and the quit question through simulated taps and keys. The quality case
 * keeps three values apart: the menu's target level, the stored level and the engine's current
 * level. The arrows change the first two, and the engine follows when the menu is deactivated. The
 * quit case follows one question after another through QuitMenu.panel, stepping enough frames for
 * a closing one to go before the next can open.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class QualityAndQuitMenuTests
{
    /// <summary>
    /// Boots the scene itself and configures the levels before creating the menu, which shows its
    /// level without a further frame.
    /// </summary>
    private static QualitySettingsMenu Menu(EngineFixture f, string[] levels, int current)
    {
        f.Boot("S");
        f.Step();
        Platform.Quality.Configure(levels, current);
        var canvas = UiTree.Canvas("Canvas");
        Scene.Active.Add(canvas);
        return QualityMenuTemplate.Create().Instantiate(canvas).GetComponent<QualitySettingsMenu>()!;
    }

    [Fact]
    public void TheArrowsStepWithinTheLevelsAndTheEngineSwitchesWhenTheMenuCloses() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var changes = new List<(int, bool)>();
        f.Boot("S");
        f.Step();
        // Stored before the menu exists, so level 1 wins over the engine's 3 and is applied on
        // creation with the costly flag off, as the first recorded change shows.
        StoredSettings.SetInt(QualitySettingsMenu.settingLevelPref, 1);
        Platform.Quality.Configure(["Low", "Medium", "High", "Best"], current: 3);
        Platform.Quality.Changed += (level, costly) => changes.Add((level, costly));
        var canvas = UiTree.Canvas("Canvas");
        Scene.Active.Add(canvas);
        var menu = QualityMenuTemplate.Create().Instantiate(canvas).GetComponent<QualitySettingsMenu>()!;
        Assert.Equal([(1, false)], changes);
        // levelCount is the highest index and not the number of levels: 3 for four levels, and 0
        // for a single one.
        Assert.Equal((3, 1, "Medium"), (menu.levelCount, menu.targetLevel, menu.levelName!.Content));
        f.Step();

        var up = Hands.ScreenPoint(menu.Object.FindChild("Increase")!);
        var down = Hands.ScreenPoint(menu.Object.FindChild("Decrease")!);
        f.Tap(up);
        // The bar's fill is the target over the highest index, here 2 / 3.
        Assert.Equal(2.0 / 3, menu.fillProgress!.AnchorMax.X, 9);
        // The first of these taps reaches level 3 and the second must stay there; likewise, of the
        // five taps down, three reach 0 and two change nothing.
        f.Tap(up);
        f.Tap(up);
        Assert.Equal((3, "Best", 1.0), (menu.targetLevel, menu.levelName.Content, menu.fillProgress.AnchorMax.X));
        for (var i = 0; i < 5; i++)
        {
            f.Tap(down);
        }
        Assert.Equal((0, 0.0), (menu.targetLevel, menu.fillProgress.AnchorMax.X));
        Assert.Equal(0, StoredSettings.GetInt(QualitySettingsMenu.settingLevelPref, -1));
        // The new level is already stored, yet the engine keeps the old one until the menu closes.
        Assert.Equal(1, Platform.Quality.Current);

        menu.Object.SetActive(false);
        Assert.Equal((0, true), changes[^1]);
        Assert.Equal(0, Platform.Quality.Current);
    });

    [Fact]
    public void WithoutAStoredLevelTheEnginesStaysAndASingleLevelFillsTheBar() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var menu = Menu(f, ["Only"], 0);
        // With one level the fill would be 0 / 0; a full bar is expected instead.
        Assert.Equal((0, 1.0, "Only"), (menu.levelCount, menu.fillProgress!.AnchorMax.X, menu.levelName!.Content));
        Assert.Equal(0, Platform.Quality.Current);
    });

    [Fact]
    public void TheBackKeyAsksAndClosesTheQuestionWhoseTickQuits() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        LocalizationManager.localization_text = new LocalizationText();
        var menu = Scene.Active.Add(new SceneObject("Quit")).Add(new QuitMenu());
        f.PressKey(Key.Escape);
        f.Step();
        var first = menu.panel!;
        Assert.Equal("Do you want to quit ?", first.warning_text!.Content);
        f.PressKey(Key.Escape);
        f.Step();
        // The question counts as disposed as soon as it starts to close, while menu.panel goes on
        // pointing to it.
        Assert.True(first.disposed);
        // The closing question still answers the key until it is gone.
        f.PressKey(Key.Escape);
        f.Step();
        Assert.Same(first, menu.panel);
        // These frames let the closing question go; after them the same key opens a new one.
        f.Step(40);
        f.PressKey(Key.Escape);
        f.Step();
        Assert.NotSame(first, menu.panel);

        // A tap near the corner of the screen also closes the question without quitting, as the
        // check of QuitRequested further down confirms.
        f.Tap(new Vec2(40, 40));
        Assert.True(menu.panel!.disposed);
        f.Step(40);
        menu.ShowQuitDialogue();
        f.Step();
        f.Tap(menu.panel!.cancel_button!.Object);
        Assert.True(menu.panel.disposed);
        Assert.False(f.Runtime.QuitRequested);
        f.Step(40);
        menu.ShowQuitDialogue();
        f.Step();
        f.Tap(menu.panel!.accept_button!.Object);
        Assert.True(f.Runtime.QuitRequested);
    });
}

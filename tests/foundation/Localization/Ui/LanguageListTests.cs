/*
 * Exercises the language chooser: toggles that switch the language, and the sliding panel that
 * reveals them and scrolls to the current one. Language and settings are static, so the cases set
 * them inside Isolated.Run before the components take their first frame. Movement is checked by
 * stepping a number of frames and reading the position.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;
using L = Tolvo.Languages.Language;

namespace Tolvo.Tests;

public sealed class LanguageListTests
{
    [Fact]
    public void TurningAToggleOnSwitchesToItsLanguageAndOneNotOfferedHides() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        LocalizationManager.Initialize(new LocalizationResources(), L.Russian);
        var group = new ToggleGroup();
        var list = scene.Add(UiTree.Canvas("Canvas")).With(UiTree.Node("List").Attach(group));
        var toggles = System.Array.ConvertAll([L.English, L.Russian, L.German], lang =>
            list.Children[0].Add(UiTree.Toggle(lang.ToString(), lang.ToString(), false).Attach(new LangToggle { lang = lang })));
        var (english, russian, german) = (toggles[0], toggles[1], toggles[2]);
        foreach (var t in toggles)
        {
            // The group is assigned before the first step, so it is already in place when the
            // current language's toggle is expected to be on.
            t.GetComponent<Toggle>()!.Group = group;
        }
        f.Step();
        // No list of offered languages is set here, so this rests on the settings' own list having
        // English and Russian but not German.
        Assert.False(german.ActiveSelf);
        Assert.True(russian.GetComponent<Toggle>()!.IsOn);
        Assert.True(english.GetComponent<LangToggle>()!.initialized && russian.GetComponent<LangToggle>()!.initialized);

        // Setting the toggle from code is enough to switch the language, and the shared group then
        // turns the Russian one off.
        english.GetComponent<Toggle>()!.IsOn = true;
        Assert.Equal(L.English, LocalizationManager.GetLanguage());
        Assert.False(russian.GetComponent<Toggle>()!.IsOn);
    });

    /// <summary>
    /// The expected values fit current / (count - 1): 2 / 4 gives 0.5 and 0 / 4 gives 0. A single
    /// toggle would make that 0 / 0, and 1 is expected instead.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0.5)]
    [InlineData(5, 0, 0)]
    [InlineData(1, 0, 1)]
    public void TheListScrollsToTheCurrentLanguagesToggle(int count, int current, double expected) => Isolated.Run(static args =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        L[] offered = [L.English, L.Russian, L.German, L.French, L.Spanish];
        // The arguments arrive as doubles, because an array mixing two ints and a double is a
        // double array; hence the casts.
        TolvoSettings.settings.available_languages = offered[..(int)args[0]];
        LocalizationManager.Initialize(new LocalizationResources(), offered[(int)args[1]]);
        var content = UiTree.Node("Content").Size(300, 900);
        for (var i = 0; i < args[0]; i++)
        {
            // Toggles lie 150 apart starting at -100, so five reach down to -700, well beyond the
            // panel's height of 400, and there is something to scroll.
            content.Add(UiTree.Toggle(offered[i].ToString(), offered[i].ToString(), false).Attach(new LangToggle { lang = offered[i] }).At(0, -100 - (i * 150)));
        }
        var panel = scene.Add(UiTree.Canvas("Canvas")).With(UiTree.Node("Panel").Size(300, 400).Attach(new SlidingPanel { slide_direction = new Vec2(-1, 0) }).With(
            UiTree.ScrollView("List", content).Stretch()));
        var sliding = panel.Children[0].GetComponent<SlidingPanel>()!;
        f.Step();
        Assert.Equal((int)args[0], sliding.children.Length);
        Assert.Equal(args[2], sliding.GetScrollPos((int)args[1]), 9);

        sliding.ShowMenu();
        f.Step(2);
        var scroll = sliding.scroller!;
        // The scroll view counts from the other end, so the first of five languages, at 0, gives
        // 1, and the third gives 0.5.
        Assert.Equal(1 - args[2], scroll.VerticalNormalizedPosition, 2);
    }, new[] { count, current, expected });

    [Fact]
    public void ThePanelSlidesOutAndASecondCallMidwaySendsItBackFromWhereItIs() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var arrow = UiTree.Node("Arrow");
        var canvas = scene.Add(UiTree.Canvas("Canvas")).With(UiTree.Node("Panel").Size(300, 400).With(arrow));
        var panel = canvas.Children[0];
        // The shown position is the direction times the panel's size: -1 * 300 and 0.5 * 400 give
        // the (-300, 200) expected below.
        var sliding = panel.Add(new SlidingPanel { slide_direction = new Vec2(-1, 0.5), Rotator = arrow.Rect() });
        f.Step();
        Assert.Equal((Vec2.Zero, false), (panel.Transform.LocalPosition.XY, sliding.sliderShown));

        sliding.ShowMenu();
        f.Step(60);
        Assert.Equal(0, (panel.Transform.LocalPosition.XY - new Vec2(-300, 200)).Length, 6);
        Assert.Equal(180, arrow.Transform.LocalRotation, 6);
        Assert.False(sliding.isMoving);

        // This second call sends the panel back towards zero; the range check proves that it is
        // caught between the two ends before the third call.
        sliding.ShowMenu();
        f.Step(10);
        var midway = panel.Transform.LocalPosition.XY;
        Assert.InRange(midway.X, -299, -1);
        sliding.ShowMenu();
        f.Step(2);
        // X must have become smaller than midway, so the third call reverses from the current
        // place and does not jump to an end first.
        Assert.True(panel.Transform.LocalPosition.X < midway.X);
        f.Step(60);
        Assert.True(sliding.sliderShown);
        Assert.Equal(0, (panel.Transform.LocalPosition.XY - new Vec2(-300, 200)).Length, 6);
        // A panel without a scroll view still slides; it just logs this line.
        Assert.Contains(f.Logged, e => e.Message == "Scroller is null, not language panel");
    });
}

/*
 * Checks how a dialogue panel opens, closes and gives way to a view above it. Open builds a canvas
 * with a blocker and a body, wires both to the panel and steps once, so a test gets a panel that
 * has already started. The tests then drive it by ShowPannel, TogglePannel or taps, advance frames
 * with Step, and read the body's scale, the active flags and the events heard.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class DialoguePanelTests
{
    /// <summary>
    /// Lies outside the centred body while the screen is large enough: at one unit per pixel the
    /// body starts at width / 2 - 200, so a width above 520 leaves x = 60 beside it.
    /// </summary>
    private static readonly Vec2 Beside = new(60, 60);

    /// <summary>A panel over a full-screen blocker, with a body of 400 x 300 in the middle.</summary>
    private static DialoguePanel Open(EngineFixture f, DialoguePanel panel, List<string>? heard = null)
    {
        var blocker = UiTree.Panel("Blocker", Color.Black.WithAlpha(0.5f));
        var body = UiTree.Node("Body").Attach(new Image()).Size(400, 300);
        panel.pannel = body.Rect();
        panel.blocker = blocker;
        if (heard is not null)
        {
            // Added before the panel enters the scene, so events from its start are heard too; a
            // test that wants later ones alone clears the list.
            panel.OnVisibleChanged.AddListener(shown => heard.Add(shown ? "shown" : "hidden"));
        }
        Scene.Active.Add(UiTree.Canvas("Canvas").With(UiTree.Node("Dialogue").Attach(panel).Stretch().With(blocker, body)));
        f.Step();
        return panel;
    }

    [Fact]
    public void ItGrowsOnRealTimeAndOnlyALaterTapBesideClosesIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        var heard = new List<string>();
        var panel = Open(f, new DialoguePanel(), heard);
        Assert.Equal((Vec3.Zero, false, false), (panel.pannel!.LocalScale, panel.pannel.Object.ActiveSelf, panel.blocker!.ActiveSelf));
        heard.Clear();

        Time.TimeScale = 0;
        panel.TogglePannel();
        Assert.Equal(["shown"], heard);
        // No frame has passed since the opening, so this tap must not count as one that closes.
        f.Tap(Beside);
        Assert.True(panel.isVisible);
        f.Step(10);
        Assert.Equal(Vec3.One, panel.pannel.LocalScale);

        f.Tap(Beside);
        Assert.False(panel.isVisible);
        // isVisible falls at once, but the blocker stays and "hidden" is held back until the
        // shrinking ends.
        f.Step(5);
        Assert.True(panel.blocker.ActiveSelf);
        Assert.Equal(["shown"], heard);
        f.Step(10);
        Assert.Equal((Vec3.Zero, false), (panel.pannel.LocalScale, panel.blocker.ActiveSelf));
        Assert.Equal(["shown", "hidden"], heard);
    });

    [Fact]
    public void OpenedHalfClosedItGrowsFromWhereItIsForTheWholeDuration() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        var panel = Open(f, new DialoguePanel { anim_duration = 0.5 });
        panel.ShowPannel(true, false);
        panel.ShowPannel(false, true);
        f.Step(15);
        var half = panel.pannel!.LocalScale.X;
        Assert.InRange(half, 0.45, 0.55);
        panel.ShowPannel(true, true);
        // Growing from half still takes the full 0.5 s, about 30 steps: 28 are too few, 31 are
        // enough. Covering the remaining half alone would have taken about 15.
        f.Step(28);
        Assert.True(panel.pannel.LocalScale.X < 1);
        f.Step(3);
        Assert.Equal(Vec3.One, panel.pannel.LocalScale);
    });

    [Fact]
    public void AHigherViewClosesItForGoodOrOnlyHidesItMeanwhile() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        var closing = Open(f, new DialoguePanel { contains_external_links = true });
        var hiding = Open(f, new SettingsPanel { contains_external_links = true, disable_on_overlap_view = false });
        var settings = new List<bool>();
        ((SettingsPanel)hiding).OnSettingsShown += settings.Add;
        closing.ShowPannel(true, false);
        hiding.ShowPannel(true, false);
        // The newer panel lies above: the older one closes, animated.
        Assert.False(closing.isVisible);
        f.Step(15);
        Assert.Equal((false, true), (closing.pannel!.Object.ActiveSelf, hiding.pannel!.Object.ActiveSelf));

        var warning = WarningPanel.Show("Look", false, true);
        // With disable_on_overlap_view off, the body vanishes while isVisible stays true, and the
        // panel comes back once the warning has gone.
        Assert.Equal((false, true), (hiding.pannel.Object.ActiveSelf, hiding.isVisible));
        warning.HideMessage();
        f.Step(40);
        Assert.Equal((true, true), (hiding.pannel.Object.ActiveSelf, hiding.isVisible));
        Assert.Equal([false, true], settings[^2..]);
        Assert.False(closing.pannel.Object.ActiveSelf);
    });
}

/*
 * These tests put single controls on small scenes and drive them frame by frame through an
 * EngineFixture: a button behind the input block, a countdown, a click limiter, a mask panel and a
 * closing panel. Each test body runs inside Isolated.Run and makes its own fixture, then loads a
 * scene, steps and checks the result. Frame counts stand for time at 60 frames a second, so the
 * waits must stay on the right side of the durations set on the controls.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Actions;
using Project.Buttons;
using Project.Controllers;
using Xunit;

namespace Project.Tests.Ui.Controls;

public sealed class ControlTests
{
    [Fact]
    public void AnAppButtonActsOnAClickOnlyOutsideTheInputBlock() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var button = new CountingButton();
        f.LoadScene("S", s => s.Add(UiTree.Canvas("C").With(UiTree.Node("B").Attach(new Image(), button).Size(200, 200))));
        var centre = new Vec2(683, 384);
        f.Tap(centre);
        // The block counts its entries: two Enter calls and one Exit leave it held, so the second
        // tap is not counted.
        App.InputBlock.Enter();
        App.InputBlock.Enter();
        App.InputBlock.Exit();
        f.Tap(centre);
        App.InputBlock.ExitAll();
        // An Exit with nothing left to leave must not push the count below zero; the third tap
        // then brings Clicks to 2.
        App.InputBlock.Exit();
        f.Tap(centre);
        Assert.Equal(2, button.Clicks);
        Assert.False(App.InputBlock.InArea());
    });

    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(3, new[] { "3", "2", "1" })]
    public void ACountdownShowsItsNumbersASecondApartThenHides(int seconds, string[] shown) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var label = new Text();
        var seen = new System.Collections.Generic.List<string>();
        var obj = UiTree.Node("Countdown").Attach(new Countdown { seconds = c.seconds }).With(UiTree.Node("Label").Attach(label));
        f.LoadScene("S", s => s.Add(UiTree.Canvas("C").With(obj)));
        // Four seconds of frames outlast the longest case of three, and the loop ends early once
        // the countdown hides itself.
        for (var i = 0; i < 4 * 60 && obj.ActiveSelf; i++)
        {
            if (seen.Count == 0 || seen[^1] != label.Content)
            {
                seen.Add(label.Content);
            }
            f.Step();
        }
        Assert.False(obj.ActiveSelf);
        // Empty texts are dropped, so a countdown from 0 is expected to show nothing at all.
        Assert.Equal(c.shown, seen.FindAll(static t => t.Length > 0));
    }, (seconds, shown));

    [Fact]
    public void ALimitedButtonsColliderRestsForItsDelayOfRealTimeAlsoWhileTimeStands() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var collider = new BoxCollider { Size = new Vec2(1, 1) };
        var limit = new LimitClickSpeed { clicksPerSeconds = 2 };
        f.LoadScene("S", s => s.Add(new SceneObject("B") { Components = { collider, limit } }));
        f.Step();
        Assert.True(collider.Enabled);
        Time.TimeScale = 0;
        limit.OnClick();
        f.Step();
        Assert.False(collider.Enabled);
        // Two clicks a second give a rest of half a second, or 30 frames: after 1 + 28 the
        // collider is still off, after three more it is on.
        f.Step(28);
        Assert.False(collider.Enabled);
        f.Step(3);
        Assert.True(collider.Enabled);
    });

    [Fact]
    public void TheMaskShowsJustBeneathTheDeepestPanelSortedAboveIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var mask = WidgetTree.Panel("Mask", depth: 0, sortingOrder: 5);
        var controller = new MaskPanelController { maskPanel = mask.GetComponent<WidgetPanel>() };
        var above = WidgetTree.Panel("Dialog", depth: 7, sortingOrder: 10).Hidden();
        f.LoadScene("S", s =>
        {
            s.Add(mask.Hidden());
            s.Add(above);
            s.Add(new SceneObject("Controller") { Components = { controller } });
        });
        f.Step(2);
        Assert.False(mask.ActiveSelf);
        above.SetActive(true);
        f.Step();
        var panel = mask.GetComponent<WidgetPanel>()!;
        // The mask takes the dialog's depth less one, 7 - 1 = 6, in place of its own 0.
        Assert.Equal((true, 0.6f, 6), (mask.ActiveSelf, panel.Alpha, panel.Depth));
        above.SetActive(false);
        f.Step();
        Assert.False(mask.ActiveSelf);
    });

    [Fact]
    public void APanelShowsAtStartAndClosesAfterItsCloseClip() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var close = new AnimationClip("fold").Animate(string.Empty, ClipProperty.ScaleX, Curve.Linear(0, 1, 0.5, 0));
        var panel = new SceneObject("Panel") { Components = { new Control { closeAnimation = close } }, Children = { new SceneObject("Button") } };
        f.LoadScene("S", s => s.Add(panel));
        f.Step();
        Assert.True(panel.GetComponent<Control>()!.Visible);
        // The call is given the panel's child, so the Control has to be found by climbing to the
        // parent.
        Assert.Same(panel.GetComponent<Control>(), Control.CloseControl(panel.Children[0]));
        // The clip lasts 0.5 seconds, 30 frames: at 20 the panel is still shown, at 35 it is gone.
        f.Step(20);
        Assert.True(panel.ActiveSelf);
        f.Step(15);
        Assert.False(panel.ActiveSelf);
        Assert.Null(Control.GetControl(null, forceCreate: true));
        Assert.NotNull(Control.GetControl(new SceneObject("Loose"), forceCreate: true));
    });

    private sealed class CountingButton : CustomButton
    {
        public int Clicks { get; private set; }

        protected override void DoOnClick() => Clicks++;
    }
}

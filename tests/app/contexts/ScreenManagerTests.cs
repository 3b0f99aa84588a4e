/*
 * Drives ScreenManagerService by hand in quarter-second updates and checks the states, focus,
 * canvases and order of its screens. The Screen helper builds a scene object with the canvas,
 * canvas group and TestScreen that the service works on, and TestScreen lets a test set the
 * transition times and the popup flag. AddScreen only begins a transition; the Update calls carry
 * it on. The last test creates no manager itself but takes the one that UiContext binds.
 */
using System;
using Ombra.Core;
using Ombra.UI;
using Ombra.UI.Models;
using Ombra.UI.Services;
using Ombra.UI.View;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Project.Tests.Contexts;

public sealed class ScreenManagerTests
{
    /// <summary>
    /// Half of the 0.5 second transitions used below: one update leaves a transition halfway, and a
    /// second completes it.
    /// </summary>
    private static readonly GameTime Quarter = new(0.25, 0.25, 0, 0);

    /// <summary>Whether the upper screen is a popup, and the lower screen's state, focus and canvas after a few ticks (the state crosses into the test's own load context by name).</summary>
    public static TheoryData<bool, ScreenState, bool, bool> Stacks => new()
    {
        { true, ScreenState.ACTIVE, false, true },
        { false, ScreenState.HIDDEN, false, false },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void APopupLeavesTheScreenBelowShownButWithoutFocusAndAFullScreenHidesIt(bool popup, ScreenState lowerState, bool lowerActive, bool lowerCanvas) =>
        Isolated.Run(static c =>
        {
            using var f = new EngineFixture();
            TestScreen lower = null!, upper = null!;
            f.LoadScene("S", scene =>
            {
                lower = Screen(scene, "Lower", 0.5, 0.5);
                upper = Screen(scene, "Upper", 0.5, 0.5);
            });
            upper.SetPopup(c.popup);
            var manager = new ScreenManagerService();
            manager.AddScreen(lower);
            manager.Update(Quarter, false);
            manager.Update(Quarter, false);
            Assert.Equal(ScreenState.ACTIVE, lower.State);
            manager.AddScreen(upper);
            manager.Update(Quarter, false);
            // After one update the two cases already part: below a popup the lower screen stays
            // active, below a full screen it has begun to leave.
            Assert.Equal(c.popup ? ScreenState.ACTIVE : ScreenState.TRANSITION_OFF, lower.State);
            manager.Update(Quarter, false);
            manager.Update(Quarter, false);
            // Three updates have passed since the upper screen was added, 0.75 seconds against a
            // transition of 0.5, so the lower screen has reached its final state. The state is
            // compared by name because it was passed in as a string.
            Assert.Equal(c.lowerState, lower.State.ToString());
            Assert.Equal(c.lowerActive, lower.IsActive);
            Assert.Equal(c.lowerCanvas, lower.GetComponent<Canvas>()!.Enabled);
            Assert.True(upper.IsActive);
        }, (popup, lowerState: lowerState.ToString(), lowerActive, lowerCanvas));

    [Fact]
    public void TheShowTransitionFadesTheCanvasOnItsCurveAndZeroTimesJump() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        TestScreen slow = null!, quick = null!, other = null!;
        f.LoadScene("S", scene =>
        {
            slow = Screen(scene, "Slow", 0.5, 0.5);
            quick = Screen(scene, "Quick", 0, 0);
            other = Screen(scene, "Other", 0, 0);
        });
        var manager = new ScreenManagerService();
        manager.AddScreen(slow);
        manager.Update(Quarter, false);
        Assert.Equal(ScreenState.TRANSITION_ON, slow.State);
        // At 0.25 of 0.5 seconds the progress is 0.5, and the curve raises it to the power 2.2,
        // giving an alpha of about 0.218 and not 0.5.
        Assert.Equal(Math.Pow(0.5, 2.2), slow.GetComponent<CanvasGroup>()!.Alpha, 3);
        manager.Update(Quarter, false);
        Assert.Equal(ScreenState.ACTIVE, slow.State);
        Assert.Equal(1, slow.GetComponent<CanvasGroup>()!.Alpha, 5);

        manager.AddScreen(quick);
        manager.Update(Quarter, false);
        // With a transition time of zero, a single update takes the screen all the way to active.
        Assert.Equal(ScreenState.ACTIVE, quick.State);
        // Quick was put in the scene before Other, so finding it as the last root shows that the
        // manager moved it there.
        Assert.Same(quick.Object, Scene.Active.Roots[^1]);
        // Gets no update before the exit, so leaving is also checked for a screen that has not
        // finished appearing.
        manager.AddScreen(other);
        manager.ExitAllScreens();
        Assert.Equal(ScreenState.TRANSITION_OFF, slow.State);
        Assert.True(slow.IsExiting);
        Assert.False(quick.Object.ActiveSelf);
        Assert.False(other.Object.ActiveSelf);
        // The two screens with zero times leave the stack within the call itself. Slow still has
        // its 0.5 seconds to fade and goes after two more updates.
        Assert.Equal([slow], manager.Screens);
        manager.Update(Quarter, false);
        manager.Update(Quarter, false);
        Assert.Empty(manager.Screens);
        Assert.False(slow.Object.ActiveSelf);
    });

    [Fact]
    public void AddingTwiceOrRemovingAStrangerFailsAndLeavesTheStack() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        TestScreen one = null!, two = null!;
        f.LoadScene("S", scene =>
        {
            one = Screen(scene, "One", 0, 0);
            two = Screen(scene, "Two", 0, 0);
        });
        var manager = new ScreenManagerService();
        manager.AddScreen(one);
        var twice = Assert.Throws<ArgumentException>(() => manager.AddScreen(one));
        Assert.Equal("Screen One (TestScreen) is already added", twice.Message);
        var stranger = Assert.Throws<ArgumentException>(() => manager.RemoveScreen(two));
        Assert.Equal("Screen Two (TestScreen) wasn't registered", stranger.Message);
        // Neither refused call may change the stack: One is still there once, and Two was not
        // added.
        Assert.Equal([one], manager.Screens);
        manager.Trace();
        // No update has run since AddScreen, so the state is still TRANSITION_ON although the
        // times are zero.
        Assert.Contains(f.Logged, static e => e.Message == "1 - Popup: False - State: TRANSITION_ON");
    });

    [Fact]
    public void AUiContextBindsOneManagerAndEveryScreenBelowItsViewInactiveOnesToo() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var view = new UiContextView();
        var shown = new TestScreen();
        var hidden = new OtherScreen();
        f.LoadScene("S", scene => scene.Add(new SceneObject("Ui")
        {
            Components = { view },
            Children =
            {
                new SceneObject("Shown") { Components = { shown } },
                new SceneObject("Hidden") { Components = { hidden } }.Hidden(),
            },
        }));
        // Loading the scene does not yet create the context; it is there after the first step.
        Assert.Null(view.Context);
        f.Step();
        var context = Assert.IsType<UiContext>(view.Context);
        Assert.IsType<ScreenManagerService>(context.Get<IScreenManagerService>());
        Assert.Same(context.ScreenManagerService, context.Get<IScreenManagerService>());
        // Screens are bound under their concrete type, so each one is asked for by its own type,
        // and the hidden one is found as well.
        Assert.Same(shown, context.Get<IScreenModel>(typeof(TestScreen)));
        Assert.Same(hidden, context.Get<IScreenModel>(typeof(OtherScreen)));
    });

    private static TestScreen Screen(Scene scene, string name, double on, double off)
    {
        var screen = new TestScreen();
        // The times are set before the screen enters the scene, so no transition can start with
        // other values.
        screen.SetTimes(on, off);
        scene.Add(new SceneObject(name, new RectTransform()) { Components = { new Canvas(), new CanvasGroup(), screen } });
        return screen;
    }

    private class TestScreen : ScreenView
    {
        public void SetTimes(double on, double off)
        {
            TransitionOnTime = TimeSpan.FromSeconds(on);
            TransitionOffTime = TimeSpan.FromSeconds(off);
        }

        public void SetPopup(bool popup) => IsPopup = popup;
    }

    /// <summary>
    /// A type of its own, because the context tells screens apart by type and two TestScreens would
    /// share one key.
    /// </summary>
    private sealed class OtherScreen : TestScreen
    {
    }
}

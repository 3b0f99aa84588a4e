/*
 * Checks the warning panel, the short service message and the rotating busy indicator. Most tests
 * call Boot, without which the panel's template is not found, then build a panel through
 * WarningPanel.Show or a ready-made variant, chain setters on it, and tap, step frames or close
 * it. WarningPanel.agent holds the current panel between calls, so the order of Show and
 * HideMessage matters. The waiting times are counted in frames, at about 60 to the second.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class WarningPanelTests
{
    [Fact]
    public void ANewerPanelHidesTheOlderOneUntilItHasClosed() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        var first = WarningPanel.Show("one", false, true);
        var second = WarningPanel.Show("two", false, true);
        Assert.Same(second, WarningPanel.agent);
        Assert.False(first.Object.ActiveSelf);
        Assert.True(second.Object.ActiveSelf);
        second.HideMessage();
        // IsShown turns false as soon as the closing starts, although the panel lives on for about
        // 30 more steps and the older one still waits hidden beneath it.
        Assert.False(WarningPanel.IsShown);
        // Closing a panel that is already closing must change nothing: the older one still returns
        // after the same 30 or so steps, neither sooner nor later.
        second.HideMessage();
        f.Step(29);
        Assert.False(first.Object.ActiveSelf);
        f.Step(2);
        Assert.False(second.IsAlive());
        Assert.True(first.Object.ActiveSelf);
        Assert.Same(first, WarningPanel.agent);
    });

    [Fact]
    public void TryLaterLeavesAShownPanelAloneAndPleaseWaitClosesOnABackgroundTap() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        var shown = WarningPanel.Show("first", false, true);
        // While a panel is shown, the try-later warning hands back that panel and leaves its text
        // as it was, so a caller may receive a panel with a different message.
        Assert.Same(shown, WarningPanel.ShowWarningTryLater(false, true));
        Assert.Equal("first", shown.warning_text!.Content);
        shown.HideMessage();

        var wait = WarningPanel.ShowPleaseWait(false, true);
        // Even with a null callback one handler is registered, because the flag alone asks for the
        // panel to close on a background tap.
        wait.OnFadeClick(null, true);
        Assert.Equal("Please wait", wait.warning_text!.Content);
        Assert.True(wait.endless_process_enabled && wait.process_indicator!.Object.ActiveSelf);
        Assert.NotNull(wait.process_indicator.GetComponent<EndlessRotation>());
        Assert.Equal(1, wait.click_on_fade.Count);
        f.Step();
        // A tap on the box is no tap on the background.
        f.Tap(wait.Object.FindChild("Box")!);
        Assert.False(wait.disposed);
        f.Tap(new Vec2(40, 40));
        Assert.True(wait.disposed);
    });

    [Fact]
    public void ProgressStopsTheBusyIndicatorAndTheCountdownRunsOnRealTime() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        var panel = WarningPanel.Show(false, false).SetEndlessProgress(true).SetProgress(0.4);
        // Setting a measured progress ends the endless one: the flag drops at once, but the
        // rotating component is checked only after a step, when its removal has taken effect.
        Assert.False(panel.endless_process_enabled);
        Assert.Equal(0.4, panel.process_indicator!.FillAmount);
        f.Step();
        Assert.Null(panel.process_indicator.GetComponent<EndlessRotation>());
        Time.TimeScale = 0;
        // Three seconds are about 180 steps, so the panel is still there after 170 and gone after
        // 190. With the time scale at 0, a countdown on game time would never end.
        panel.HideMessage(3);
        f.Step(170);
        Assert.False(panel.disposed);
        f.Step(20);
        Assert.True(panel.disposed);
    });

    [Fact]
    public void TheButtonsToggleAndPictureCallBack() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        var calls = new List<string>();
        var panel = WarningPanel.Show("Quit?", true, false)
            .SetTitle("Pello")
            .SetToggle("Again", on => calls.Add("toggle " + on), true)
            .OnAccept(() => calls.Add("accept"), false)
            .OnCancel(() => calls.Add("cancel"), true)
            .OnCancel(null, true);
        // Starts as false, the opposite of the toggle's initial state, so that a true result
        // proves the value was written.
        var value = false;
        Assert.True(panel.TryGetToggleValue(ref value) && value);
        // The last sibling index in the canvas container puts the panel in front of its siblings.
        Assert.Equal(ServiceContainer.canvas_container!.Object.Children.Count - 1, panel.Object.SiblingIndex);
        panel.SetImage(Resources.Load<Sprite>(WarningPanel.NoConnectionSprite), false);
        f.Step();
        f.Tap(panel.accept_button!.Object);
        f.Tap(panel.toggle!.Object.FindChild("Box")!);
        f.Tap(panel.image!.Object);
        // A tap on the picture runs the accept callback, hence the second "accept". OnAccept was
        // given false, so the panel survives both and can still be cancelled. The toggle began as
        // true, so one tap reports False.
        Assert.Equal(["accept", "toggle False", "accept"], calls);
        f.Tap(panel.cancel_button!.Object);
        Assert.Equal("cancel", calls[^1]);
        Assert.True(panel.disposed);
    });

    [Fact]
    public void TheReadyMadeWarningsSpeakTheCurrentLanguage() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(language: "Russian");
        f.Boot("S");
        f.Step();
        Assert.Equal("Пожалуйста, подождите", WarningPanel.ShowPleaseWait(false, true).warning_text!.Content);
        WarningPanel.Hide();
        var update = WarningPanel.ShowUpdateApplication();
        Assert.Equal(("Вышло важное обновление!", "Пожалуйста, обновите игру!"), (update.tigle_text!.Content, update.warning_text!.Content));
        WarningPanel.Hide();
        // Written straight to the settings without a new boot: the next panel must look the
        // language up when it is shown, not reuse the one found at the start.
        StoredSettings.SetInt(Languages.settings_lang_pref, (int)Languages.Language.German);
        Assert.Equal("Warten Sie mal", WarningPanel.ShowPleaseWait(false, true).warning_text!.Content);
    });

    [Fact]
    public void AcceptingTheUpdateAsksForTheStorePageOnAndroidAndClosesThePromptElsewhere() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        // Replaced after Boot, so the platform has to be read when the prompt is shown or
        // accepted; the same test then switches to Linux.
        Platform.Info = Platform.Info with { Identifier = "com.pello.app", Kind = PlatformKind.Android };
        var android = WarningPanel.ShowUpdateApplication();
        f.Step();
        f.Tap(android.accept_button!.Object);
        // On Android the prompt stays open after accepting, and the requested store address can be
        // read from the log. On Linux accepting just closes it.
        Assert.False(android.disposed);
        Assert.Contains(f.Logged, static e => e.Message.Contains("market://details?id=com.pello.app&referrer=utm_source%3DOpenSelf", System.StringComparison.Ordinal));
        android.HideMessage();

        Platform.Info = Platform.Info with { Kind = PlatformKind.Linux };
        var desktop = WarningPanel.ShowUpdateApplication();
        f.Step();
        f.Tap(desktop.accept_button!.Object);
        Assert.True(desktop.disposed);
    });

    [Fact]
    public void WithoutTheTemplateTheStandInShowsNothingAndLeavesWhenClosed() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.LoadScene("S", _ => { });
        var panel = WarningPanel.Show(false, true).SetMessage("hello").OnAccept(() => { }, true);
        Assert.True(panel.is_empty_prefab);
        var value = true;
        Assert.False(panel.TryGetToggleValue(ref value));
        panel.SetProgress(0.5);
        // The failure inside SetProgress is logged and not thrown, so callers need no guard of
        // their own.
        Assert.Contains(f.Logged, e => e.Message.Contains("Warning Panel progress InvalidOperationException"));
        Assert.Single(f.Logged, e => e.Message == "Tolvo.WarningPanel: Prefab not found to path WarningPanel");
        panel.HideMessage();
        f.Step();
        Assert.Null(ServiceContainer.container.GetComponent<WarningPanel>());
    });

    [Fact]
    public void TheServiceMessageIsPlacedOnTheGridAndHidesOnGameTime() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        // Both numbers fit a zero-based 3 x 3 grid read row by row. Position 7 is row 2, column 1,
        // which gives the anchor (0.5, 0); alignment 2 is row 0, column 2, which gives UpperRight.
        var message = ServiceMessage.Show("Loading", 2).SetPosition(7).SetAlligment(2);
        var rect = message.Object.Rect();
        Assert.Equal((new Vec2(0.5, 0), new Vec2(0.5, 0), new Vec2(0.5, 0)), (rect.AnchorMin, rect.AnchorMax, rect.Pivot));
        Assert.Equal(TextAnchor.UpperRight, message.message!.Alignment);
        f.Step(60);
        // A second Show starts the two seconds afresh on the same object. It has then used 90 of
        // about 120 steps, the 60 steps at time scale 0 do not count, and the last 40 bring it to
        // 130.
        ServiceMessage.Show("Still loading", 2);
        f.Step(90);
        Assert.True(message.Object.ActiveSelf);
        Time.TimeScale = 0;
        f.Step(60);
        Assert.True(message.Object.ActiveSelf);
        Time.TimeScale = 1;
        f.Step(40);
        Assert.False(message.Object.ActiveSelf);
    });

    [Fact]
    public void TheBusyIndicatorTurnsOneStepAFrameAtTheSpeedLastSet() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var spinner = scene.Add(new SceneObject("Spinner"));
        var rotation = spinner.Add(new EndlessRotation());
        f.Step(3);
        // The angle changes by the speed per frame, not per second: three steps at the initial
        // speed give 3, then two at -5 give 3 - 10 = -7.
        Assert.Equal(3, spinner.Transform.LocalRotation, 6);
        rotation.speed = new Vec3(0, 0, -5);
        f.Step(2);
        Assert.Equal(-7, spinner.Transform.LocalRotation, 6);
    });
}

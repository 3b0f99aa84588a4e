/*
 * Checks ServiceFade, the static screen overlay, from starting a fade to telling its receivers and
 * callbacks. FadeScreen takes a target opacity, a duration in seconds and a callback; it returns
 * null when the fade is already finished on return. Boot comes first in the tests that need the
 * overlay, while those using LoadScene alone run without its template. Scene loading feeds the
 * progress widgets through SceneLoaderBase.ChangeLoadProgress. The nested Receiver records what it
 * is told, so the order of notices can be compared.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class ServiceFadeTests
{
    [Fact]
    public void AFadeToOpaqueTellsAtOnceShowsAndTakesHalfASecondOfRealTime() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        var heard = new Receiver();
        ServiceFade.AddReceiver(heard);
        // The second registration of the same object is ignored, otherwise "dark" would be
        // recorded twice below.
        ServiceFade.AddReceiver(heard);
        // Game time stands still from here, so the fade can advance only by real time.
        Time.TimeScale = 0;
        var done = 0;
        Assert.NotNull(ServiceFade.FadeScreen(1, 0.5, () => done++));
        Assert.Equal(["dark"], heard.Calls);
        Assert.True(ServiceFade.IsShown);
        // At 60 steps a second, 29 steps make 0.483 of the 0.5 seconds; the thirtieth ends the
        // fade.
        f.Step(29);
        Assert.Equal(0, done);
        Assert.InRange(ServiceFade.Alpha, 0.9, 0.99);
        f.Step();
        Assert.Equal(1, ServiceFade.Alpha);
        Assert.Equal(1, done);

        ServiceFade.FadeScreen(0, 0.5, () => heard.Calls.Add("done"));
        f.Step(30);
        Assert.False(ServiceFade.IsShown);
        // Receivers hear of full visibility before the fade's own callback runs, and the overlay
        // is already hidden by then.
        Assert.Equal(["dark", "visible", "done"], heard.Calls);
    });

    [Fact]
    public void ASecondFadeInterruptsTheFirstAndStillTakesItsWholeTime() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        var calls = new List<string>();
        ServiceFade.FadeScreen(1, 0.5, () => calls.Add("first"));
        f.Step(16);
        var reached = ServiceFade.Alpha;
        ServiceFade.FadeScreen(0, 0.5, () => calls.Add("second"));
        // The interrupted fade's callback runs at once, so code waiting on it isn't left hanging.
        // The opacity stays where it was and the new fade starts from there.
        Assert.Equal(["first"], calls);
        Assert.Equal(reached, ServiceFade.Alpha);
        Assert.Single(f.Logged, e => e.Level == LogLevel.Warning && e.Message == "ServieFade ► The current dimming operation is interrupted to start a new one.");
        // The new fade covers only the part already darkened, about half, yet still takes 30
        // steps: it is unfinished after 28 and done after 31. A fade of constant speed would have
        // ended after about 16.
        f.Step(28);
        Assert.Equal(["first"], calls);
        f.Step(3);
        Assert.Equal(["first", "second"], calls);
    });

    [Fact]
    public void InstantFadesAndFadesToTheCurrentOpacity() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        var heard = new Receiver();
        ServiceFade.AddReceiver(heard);
        var done = 0;
        Assert.Null(ServiceFade.FadeScreen(0.5, 0, () => done++));
        Assert.Equal(0.5, ServiceFade.Alpha);
        Assert.False(ServiceFade.IsShown);
        // A target between 0 and 1 is no end state: receivers are told nothing, and a hidden
        // overlay isn't marked as shown.
        Assert.Empty(heard.Calls);
        Assert.Equal(1, done);
        // Opacity 0.5 already: a fade to it ends within its first step.
        Assert.Null(ServiceFade.FadeScreen(0.5, 1, () => done++));
        Assert.Equal(2, done);
        // Shown, an instant half fade leaves it shown and tells no one either.
        ServiceFade.FadeScreen(1, 0, null);
        // Drops what the full fade reported, so the check below sees just the half fade.
        heard.Calls.Clear();
        Assert.Null(ServiceFade.FadeScreen(0.5, 0, () => done++));
        Assert.Equal((0.5, true, 3), (ServiceFade.Alpha, ServiceFade.IsShown, done));
        Assert.Empty(heard.Calls);
    });

    [Fact]
    public void WithoutTheTemplateEveryFadeCompletesAtOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("S", _ => { });
        var heard = new Receiver();
        ServiceFade.AddReceiver(heard);
        var done = 0;
        Assert.Null(ServiceFade.FadeScreen(1, 0.5, () => done++));
        Assert.Null(ServiceFade.FadeScreen(0, 0.5, () => done++));
        Assert.Null(ServiceFade.FadeScreen(0.5, 0.5, () => done++));
        Assert.Equal(3, done);
        // The notices for opaque and visible go out even with no overlay to draw, and the half
        // fade again sends none. The template is looked for anew on each call, hence three log
        // entries below.
        Assert.Equal(["dark", "visible"], heard.Calls);
        Assert.Equal(3, f.Logged.FindAll(e => e.Message == "Tolvo.ServiceFade: Prefab not found to path FadeScreen").Count);
    });

    [Fact]
    public void AThrowingReceiverIsLoggedAndTheNextOneIsTold() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.LoadScene("S", _ => { });
        var heard = new Receiver();
        // Registered first, so the exception comes before the healthy receiver's turn.
        ServiceFade.AddReceiver(new Receiver { Throws = true });
        ServiceFade.AddReceiver(heard);
        ServiceFade.CallEventBeganToGetDark();
        Assert.Equal(["dark"], heard.Calls);
        Assert.Contains(f.Logged, e => e.Message.Contains("ServiceFade InvalidOperationException"));
        Assert.Same(ServiceFade.FindReceiver<Receiver>(), ServiceFade.FindReceiver<Receiver>());
        // Removal is by type and takes both registered instances, as the null below shows.
        ServiceFade.RemoveReceiver<Receiver>();
        Assert.Null(ServiceFade.FindReceiver<Receiver>());
    });

    [Fact]
    public void TheLoadingWidgetsShowTheProgressWhileShown() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        // An instant fade brings the overlay up, so the agent read on the next line exists.
        ServiceFade.FadeScreen(1, 0, null);
        var fade = ServiceFade.agent!.Object;
        // The widget is looked up before ShowLoadingUI, so inactive children must be searched too.
        var percent = fade.GetComponentInChildren<LoadingPercent>(includeInactive: true)!;
        ServiceFade.ShowLoadingUI();
        Assert.Equal(string.Empty, percent.percent_field!.Content);
        SceneLoaderBase.ChangeLoadProgress(0.125);
        Assert.Equal("12.5 %", percent.percent_field.Content);
        Assert.Equal(0.125, fade.GetComponentInChildren<LoadingIndicator>()!.indicator!.FillAmount);
        // One report drives three widgets: the text, the fill amount and the right anchor of the
        // bar.
        Assert.Equal(new Vec2(0.125, 1), fade.GetComponentInChildren<LoadingProgressRect>()!.rect!.AnchorMax);
        // The scene's own load reports from its start after the loadables' share: the bar waits, never goes back.
        SceneLoaderBase.ChangeLoadProgress(0.06);
        Assert.Equal(("12.5 %", 0.125), (percent.percent_field.Content, fade.GetComponentInChildren<LoadingIndicator>()!.indicator!.FillAmount));
        SceneLoaderBase.ChangeLoadProgress(0.25);
        Assert.Equal("25.0 %", percent.percent_field.Content);
        ServiceFade.HideLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(0.5);
        ServiceFade.ShowLoadingUI();
        // Showing the widgets again starts from blank text; the 0.5 reported while they were
        // hidden isn't carried over.
        Assert.Equal(string.Empty, percent.percent_field.Content);
    });

    [Fact]
    public void HiddenTheOverlayLetsItsPictureGoAndDrawsItAgainTheMomentItCovers() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("S");
        f.Step();
        ServiceFade.FadeScreen(1, 0.5, null);
        var fade = ServiceFade.agent!.Object;
        var backdrop = fade.GetComponent<ArtPicture>()!;
        f.StepUntil(() => ServiceFade.Alpha == 1);
        // Finishes the queued drawing here, so that the readiness check doesn't depend on timing.
        ArtSystem.Of().CompletePending();
        f.Step();
        Assert.True(backdrop.IsReady);
        // Held on to so that its disposal can be seen after the fade out, and its size compared
        // with the redrawn picture.
        var raster = backdrop.Sprite!.Texture;

        ServiceFade.FadeScreen(0, 0.5, null);
        f.StepUntil(() => !ServiceFade.IsShown);
        Assert.True(raster.IsDisposed);

        // Covering again draws the picture at once: it is whole from the first frame the overlay shows.
        ServiceFade.FadeScreen(1, 0.5, null);
        Assert.False(ArtSystem.Of().IsPendingIn(fade.Scene!));
        f.Step();
        Assert.True(backdrop.IsReady);
        // One step of the 30 has passed, so the picture is ready while the overlay is still almost
        // clear.
        Assert.InRange(ServiceFade.Alpha, 0.01, 0.1);
        Assert.Equal((raster.Width, raster.Height), (backdrop.Sprite!.Texture.Width, backdrop.Sprite.Texture.Height));
    });

    private sealed class Receiver : IFadeCallbackReceiver
    {
        public List<string> Calls { get; } = [];

        public bool Throws { get; init; }

        public void OnScreenBeganToGetDark()
        {
            // Throws before recording, and only for the dark notice.
            if (Throws)
            {
                throw new System.InvalidOperationException("receiver down");
            }
            Calls.Add("dark");
        }

        public void OnScreenBecameFullyVisible() => Calls.Add("visible");
    }
}

using System;
using System.Collections;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// A fade out and in without a scene change: while the screen is covered it may show a full-screen advertisement
/// and runs the waiting loadables; the caller's callback runs as the fade out begins.
/// </summary>
public sealed class SimulationTransitionHandler : TransitionHandler
{
    private readonly Action? show_ads;
    private readonly Action? screen_changed;

    public SimulationTransitionHandler(Action? on_screen_obscured, Action? show_ads, double override_duration)
        : base(SceneLoaderBase.transition_simulation, override_duration)
    {
        this.show_ads = show_ads;
        screen_changed = on_screen_obscured;
        visible_loading_ui = false;
        handle_loadables = true;
        fade_color = Color.Black;
    }

    protected override void PrepareTransition()
    {
        SceneLoaderBase.LogMessage("Prepare simulation transition without change scene");
        ServiceFade.FadeScreen(1, fade_in_duration, ScreenGotObscured, fade_color);
    }

    protected override IEnumerator LoadAction()
    {
        var start = Time.UnscaledTime;
        yield return LoadablesThenHold(start);
        Complete();
        SceneLoaderBase.LogMessage("Simulation call Screen Changed event");
        ScreenChanged(screen_changed);
    }

    /// <summary>Calls the caller's callback as the screen is about to clear; a failure is logged.</summary>
    internal static void ScreenChanged(Action? screen_changed)
    {
        try
        {
            screen_changed?.Invoke();
        }
        catch (Exception e)
        {
            Utils.LogException(e, SceneLoaderBase.Tag + "On Screen Changed");
        }
    }

    private void ScreenGotObscured()
    {
        if (IsStopped)
        {
            return;
        }
        ScreenObscuredStep();
        if (show_ads is null || AdsInterop.isFullscreenAdVisible)
        {
            ContinueLoad();
            return;
        }
        AdsInterop.OnFullscreenAdVisibilityChanged += ContinueLoadAfterAdsOfferDone;
        try
        {
            show_ads();
        }
        catch (Exception e)
        {
            // No advertisement will report its end: go on rather than leave the screen covered.
            Utils.LogException(e, SceneLoaderBase.Tag + "Show ads");
            ContinueLoadAfterAdsOfferDone(false);
        }
    }
}

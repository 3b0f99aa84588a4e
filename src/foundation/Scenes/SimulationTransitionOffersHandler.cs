using System;
using System.Collections;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// A fade out and in without a scene change that asks the offers as if <see cref="transition_name"/> were being
/// left. An offer that takes the transition to its own scene gets it loaded on top of the current scene; when the
/// offer completes, the screen is covered again, the offer's scene goes, and the transition ends where it began.
/// </summary>
public sealed class SimulationTransitionOffersHandler : TransitionHandler
{
    private readonly Action? screen_changed;
    private readonly string transition_name;

    public SimulationTransitionOffersHandler(string transition_name, Action? on_screen_obscured, double override_duration)
        : base(transition_name, override_duration)
    {
        this.transition_name = transition_name;
        screen_changed = on_screen_obscured;
        visible_loading_ui = false;
        handle_loadables = true;
        fade_color = Color.Black;
    }

    public override void CompleteOffer(ISceneOffer sceneOffer)
    {
        SceneLoaderBase.LogMessage("Complete offer");
        ServiceFade.FadeScreen(1, fade_in_duration, ContinueLoad, fade_color);
    }

    protected override void PrepareTransition()
    {
        SceneLoaderBase.LogMessage("Prepare simulation transition without change scene");
        ServiceFade.FadeScreen(1, fade_in_duration, ScreenGotObscured, fade_color);
    }

    protected override IEnumerator LoadAction()
    {
        var start = Time.UnscaledTime;
        if (target_scene != transition_name)
        {
            if (Scene.Get(target_scene) is { } offerScene)
            {
                Scene.Unload(offerScene);
            }
            target_scene = transition_name;
        }
        yield return LoadablesThenHold(start);
        AnalyticsManager.Log(AnalyticsEvents.LogScreen, transition_name);
        Complete();
        SceneLoaderBase.LogMessage("Simulation call Screen Changed event");
        SimulationTransitionHandler.ScreenChanged(screen_changed);
    }

    private void ScreenGotObscured()
    {
        if (IsStopped)
        {
            return;
        }
        ScreenObscuredStep();
        switch (SceneLoaderBase.CheckAllOffers(transition_name, SceneLoaderBase.transition_simulation))
        {
            case OfferReply.ShownNoAds:
                LoadOfferScene();
                break;
            case OfferReply.ShowWithAds:
                WaitForAdvertisement();
                break;
            default:
                ContinueLoad();
                break;
        }
    }

    private void LoadOfferScene()
    {
        if (visible_loading_ui)
        {
            ServiceFade.ShowLoadingUI();
        }
        SceneLoaderBase.LogMessage("Load Offer scene: " + target_scene);
        var operation = Scene.CanLoad(target_scene) ? Scene.LoadAsync(target_scene, additive: true) : null;
        StartLoadRoutine(operation is null ? LoadAction() : OfferScene(operation));
    }

    /// <summary>Shows the offer's scene over the current one; the app has one audio listener, so the offer's scene brings none of its own.</summary>
    private IEnumerator OfferScene(SceneLoadOperation operation)
    {
        if (animation_duration > 0)
        {
            yield return new CoroutineHandler.WaitRealtime(animation_duration);
        }
        while (!operation.IsDone)
        {
            yield return operation;
        }
        if (operation.Scene is { } scene)
        {
            Scene.SetActive(scene);
        }
        ServiceFade.HideLoadingUI();
        ForgetLoadRoutine();
        ServiceFade.FadeScreen(0, fade_out_duration, null, fade_color);
    }
}

using System;
using System.Collections;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Carries one scene change from the first darkening of the screen to the reveal of the new scene. The loader
/// accepts one at a time; it starts on the next frame, so the options set on it in the frame it was asked for
/// apply from the start. A handler is used once.
/// </summary>
public abstract class TransitionHandler
{
    public const byte loadStateAwake = 0;
    public const byte loadStateWaitOfPrepare = 1;
    public const byte loadStatePrepare = 2;

    /// <summary>Progress reported as a transition's loading begins.</summary>
    protected const double StartProgress = 0.01;

    private bool _hasLoadRoutine;
    private bool _loadEverStarted;
    private bool _stopped;
    private ISceneOffer? _offerCompletedMeanwhile;

    protected TransitionHandler(string scene, double duration)
    {
        var fade = duration < 0 ? TolvoSettings.settings.transition_duration : duration;
        fade_out_duration = fade;
        fade_in_duration = fade;
        target_scene = scene;
    }

    /// <summary>Seconds the fade screen takes to go away at the end.</summary>
    protected double fade_out_duration { get; set; }

    /// <summary>Seconds the fade screen takes to cover the screen at the start.</summary>
    protected double fade_in_duration { get; set; }

    /// <summary>Least seconds between the start of the load routine and the first progress poll, room for a loading animation.</summary>
    protected double animation_duration { get; set; }

    protected bool visible_loading_ui { get; set; } = true;

    protected bool handle_loadables { get; set; } = true;

    protected bool allow_screen_obscured_event { get; set; } = true;

    /// <summary>The fade screen's colour for this transition; fully transparent means the fade screen's own.</summary>
    protected Color fade_color { get; set; } = Color.Clear;

    /// <summary>The scene to load; offers may change it.</summary>
    public string target_scene { get; internal set; }

    protected byte loadState { get; private set; } = loadStateAwake;

    /// <summary>Whether the loaded scene may become active and the transition may end.</summary>
    protected bool allow_done_transition { get; private set; } = true;

    /// <summary>The running load routine, once started.</summary>
    protected Routine? loadAction { get; private set; }

    /// <summary>The engine's load of the target, once started.</summary>
    protected SceneLoadOperation? operation { get; private set; }

    public TransitionHandler FadeInDuration(double in_fade)
    {
        fade_in_duration = in_fade < 0 ? TolvoSettings.settings.transition_duration : in_fade;
        return this;
    }

    public TransitionHandler FadeOutDuration(double out_fade)
    {
        fade_out_duration = out_fade < 0 ? TolvoSettings.settings.transition_duration : out_fade;
        return this;
    }

    public TransitionHandler AnimationDuration(double duration)
    {
        animation_duration = duration;
        return this;
    }

    public TransitionHandler VisibleLoading(bool visible_loading_ui)
    {
        this.visible_loading_ui = visible_loading_ui;
        return this;
    }

    public TransitionHandler HandleILoadable(bool handle_all_resources)
    {
        handle_loadables = handle_all_resources;
        return this;
    }

    public TransitionHandler FadeColor(Color fade_color)
    {
        this.fade_color = fade_color;
        return this;
    }

    public TransitionHandler AllowScreenObscuredEvent(bool allow)
    {
        allow_screen_obscured_event = allow;
        SceneLoaderBase.LogMessage("Set Wait of allowance to complete transition");
        return this;
    }

    /// <summary>Lets the loaded scene become active and the transition end, or holds it; a scene load already running hears it too.</summary>
    public virtual TransitionHandler AllowSceneActivation(bool allow)
    {
        allow_done_transition = allow;
        SceneLoaderBase.LogMessage("Allow scene activation state changed to " + (allow ? "True" : "False"));
        if (operation is not null)
        {
            operation.AllowActivation = allow;
        }
        return this;
    }

    public TransitionHandler AllowSceneActivation() => AllowSceneActivation(true);

    public bool IsSceneActivationAllowed() => allow_done_transition;

    /// <summary>
    /// Called when an offer finishes while this transition runs. A main transition has nothing to continue, so it
    /// remembers the offer and goes on to the scene the offer put aside once it completes.
    /// </summary>
    public virtual void CompleteOffer(ISceneOffer sceneOffer) => _offerCompletedMeanwhile = sceneOffer;

    /// <summary>Refuses an empty or "None" target and a used handler; otherwise schedules the start for the next frame.</summary>
    public bool IsValid()
    {
        if (string.IsNullOrEmpty(target_scene) || target_scene == SceneLoaderBase.none_scene)
        {
            SceneLoaderBase.LogMessage("Switch to Null scene is impossible!", true);
            return false;
        }
        if (_loadEverStarted)
        {
            SceneLoaderBase.LogMessage("The current transition is considered completed and cannot be reused.", true);
            return false;
        }
        loadState = loadStateWaitOfPrepare;
        NextFrameCall.Add(NextFrameInit);
        return true;
    }

    /// <summary>Ends the running transition at once: its load stops and the screen is uncovered without a fade.</summary>
    public static void Stop()
    {
        if (SceneLoaderBase.GetTransitionHandler() is not { } running)
        {
            return;
        }
        SceneLoaderBase.LogMessage("Stop transition action");
        // The fade in that Complete interrupts still calls back: a stopped handler ignores it.
        running._stopped = true;
        AdsInterop.OnFullscreenAdVisibilityChanged -= running.ContinueLoadAfterAdsOfferDone;
        CoroutineHandler.Stop(running.loadAction);
        running.fade_out_duration = 0;
        running.Complete();
    }

    /// <summary>Starts covering the screen; the subclass goes on from the fade's callback.</summary>
    protected abstract void PrepareTransition();

    /// <summary>The routine that loads, started once the offers allow it.</summary>
    protected abstract IEnumerator LoadAction();

    /// <summary>Whether the transition was stopped; late callbacks of a stopped one do nothing.</summary>
    protected bool IsStopped => _stopped;

    /// <summary>Uncovers the screen and tells the loader the transition is complete; the fade out is still running then.</summary>
    protected virtual void Complete()
    {
        if (visible_loading_ui)
        {
            ServiceFade.HideLoadingUI();
        }
        ServiceFade.FadeScreen(0, fade_out_duration, null, fade_color);
        SceneLoaderBase.CompleteTransition();
        if (_offerCompletedMeanwhile is { } offer)
        {
            _offerCompletedMeanwhile = null;
            offer.CompleteOffer();
        }
    }

    /// <summary>Raises the loader's screen-obscured event, when allowed.</summary>
    protected void ScreenObscuredStep()
    {
        if (allow_screen_obscured_event)
        {
            SceneLoaderBase.ScreenObscured();
        }
    }

    /// <summary>Asks the offers; the load goes on at once unless an advertisement is on screen, then when it closes.</summary>
    protected void CheckOffers(string current_scene)
    {
        var reply = SceneLoaderBase.CheckAllOffers(current_scene, target_scene);
        if (reply == OfferReply.ShowWithAds)
        {
            WaitForAdvertisement();
            return;
        }
        ContinueLoad();
    }

    /// <summary>
    /// Goes on when the full-screen advertisement closes. One that closed while the offer was still showing it
    /// is seen as already closed, so the load goes on at once.
    /// </summary>
    protected void WaitForAdvertisement()
    {
        if (!AdsInterop.isFullscreenAdVisible)
        {
            ContinueLoad();
            return;
        }
        AdsInterop.OnFullscreenAdVisibilityChanged += ContinueLoadAfterAdsOfferDone;
    }

    protected void ContinueLoadAfterAdsOfferDone(bool adsVisible)
    {
        if (adsVisible)
        {
            return;
        }
        AdsInterop.OnFullscreenAdVisibilityChanged -= ContinueLoadAfterAdsOfferDone;
        SceneLoaderBase.LogMessage("Continue transition after all offers done");
        ContinueLoad();
    }

    /// <summary>Starts the load routine on the persistent host, once.</summary>
    protected void ContinueLoad()
    {
        if (_stopped)
        {
            return;
        }
        if (_hasLoadRoutine)
        {
            SceneLoaderBase.LogMessage("The call to continue loading the scene, after processing the Scene Offers, was ignored since the load already started.");
            return;
        }
        SceneLoaderBase.LogMessage("Start coroutine of Load scene resources");
        StartLoadRoutine(LoadAction());
    }

    /// <summary>Runs <paramref name="routine"/> as this transition's load routine.</summary>
    protected void StartLoadRoutine(IEnumerator routine)
    {
        _hasLoadRoutine = true;
        _loadEverStarted = true;
        loadAction = CoroutineHandler.Start(routine);
    }

    /// <summary>Forgets the load routine, so that the next <see cref="ContinueLoad"/> starts the real one.</summary>
    protected void ForgetLoadRoutine()
    {
        _hasLoadRoutine = false;
        loadAction = null;
    }

    /// <summary>
    /// Runs the loadables, then loads the target asynchronously, replacing the loaded scenes, reporting
    /// <paramref name="progressOf"/> the load's own progress each frame; once the target is active (as
    /// <paramref name="isActive"/> judges) and allowed, the transition completes. A target missing from the build is
    /// replaced by the first scene; when that is missing too the no-connection panel shows and the screen stays
    /// covered. The load wakes this routine the moment it finishes, before the new scene's first-frame hooks.
    /// </summary>
    protected IEnumerator LoadAndReveal(double startTime, Func<double, double> progressOf, Func<string, bool> isActive)
    {
        yield return Loadables();
        SceneLoaderBase.LogMessage("Load target scene: " + target_scene);
        operation = Start(target_scene);
        if (operation is null && target_scene != SceneLoaderBase.first_scene)
        {
            target_scene = SceneLoaderBase.first_scene;
            operation = Start(target_scene);
        }
        if (operation is null)
        {
            SceneLoaderBase.LogMessage("First scene " + target_scene + " are not found.", true);
            WarningPanel.ShowNoConnection(layer_above_fade: true, isOrderedView: true);
            yield break;
        }
        operation.AllowActivation = allow_done_transition;
        if (WaitRemainder(startTime) is { } wait)
        {
            yield return wait;
        }
        while (!operation.IsDone)
        {
            SceneLoaderBase.ChangeLoadProgress(Math.Min(progressOf(operation.Progress), 1));
            yield return operation;
        }
        SceneLoaderBase.ChangeLoadProgress(1);
        while (!IsSceneActivationAllowed() || !isActive(target_scene))
        {
            yield return null;
        }
        Complete();

        static SceneLoadOperation? Start(string scene) => Scene.CanLoad(scene) ? Scene.LoadAsync(scene) : null;
    }

    /// <summary>Runs the loadables that wait, with the loading widgets when shown, then holds until the transition may end.</summary>
    protected IEnumerator LoadablesThenHold(double startTime)
    {
        if (handle_loadables && SceneLoaderBase.IsResourcesAreWaiting())
        {
            if (visible_loading_ui)
            {
                ServiceFade.ShowLoadingUI();
            }
            yield return SceneLoaderBase.LoadResourcesAction();
        }
        if (WaitRemainder(startTime) is { } wait)
        {
            yield return wait;
        }
        while (!IsSceneActivationAllowed())
        {
            yield return null;
        }
    }

    /// <summary>Waits what is left of <see cref="animation_duration"/> since <paramref name="startTime"/>, in real time.</summary>
    protected IEnumerator? WaitRemainder(double startTime)
    {
        var left = animation_duration - (Time.UnscaledTime - startTime);
        return animation_duration > 0 && left > 0 ? WaitFor(left) : null;

        static IEnumerator WaitFor(double seconds)
        {
            yield return new CoroutineHandler.WaitRealtime(seconds);
        }
    }

    /// <summary>The loader's loadables when this transition handles them; none lets one frame pass.</summary>
    protected IEnumerator? Loadables() => handle_loadables ? SceneLoaderBase.LoadResourcesAction() : null;

    private void NextFrameInit()
    {
        if (loadState != loadStateWaitOfPrepare || _stopped)
        {
            SceneLoaderBase.LogMessage("The call init the scene transition, was ignored since init already started.");
            return;
        }
        loadState = loadStatePrepare;
        PrepareTransition();
    }
}

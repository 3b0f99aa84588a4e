using System;
using System.Collections;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The main transition: fade in, screen obscured, offers, loadables, the scene load, and the fade out as soon as
/// the new scene is active. The load wakes the routine the moment it finishes, so the transition is complete before
/// the new scene's first-frame hooks, which may already ask for the next one.
/// </summary>
public sealed class TransitionHandlerMain : TransitionHandler
{
    /// <summary>Added to the load's own progress, which stops short while the scene is held.</summary>
    private const double LoadProgressLead = 0.05;

    public TransitionHandlerMain(string scene, double duration)
        : base(scene, duration)
    {
    }

    protected override void PrepareTransition()
    {
        SceneLoaderBase.LogMessage("Prepare default transition");
        ServiceFade.FadeScreen(1, fade_in_duration, ChangeScene, fade_color);
    }

    protected override IEnumerator LoadAction()
    {
        if (visible_loading_ui)
        {
            ServiceFade.ShowLoadingUI();
        }
        SceneLoaderBase.ChangeLoadProgress(StartProgress);
        return LoadAndReveal(Time.UnscaledTime, static p => p + LoadProgressLead, IsActive);
    }

    private static bool IsActive(string target) => string.Equals(SceneLoaderBase.GetCurrentSceneName(), target, StringComparison.OrdinalIgnoreCase);

    private void ChangeScene()
    {
        if (IsStopped)
        {
            return;
        }
        StartTrace.Mark("screen covered");
        ScreenObscuredStep();
        CheckOffers(SceneLoaderBase.GetCurrentSceneName());
    }
}

using System.Collections;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// A transition through an empty scene: the current scene is unloaded first, under an empty scene "None", and
/// only then are the offers asked and the target loaded. An advertisement shown meanwhile is seen over the empty scene.
/// </summary>
public sealed class TransitionViaEmpty : TransitionHandler
{
    /// <summary>Progress while the old scene goes is half its unload; the load then runs from 0.6.</summary>
    private const double UnloadShare = 0.5;
    private const double LoadStart = 0.6;

    private string current_scene = string.Empty;

    public TransitionViaEmpty(string scene)
        : base(scene, -1)
    {
    }

    protected override void PrepareTransition()
    {
        SceneLoaderBase.LogMessage("Prepare transition via empty");
        ServiceFade.FadeScreen(1, fade_in_duration, SceneFaded, fade_color);
    }

    protected override IEnumerator LoadAction()
    {
        ServiceFade.SetAlpha(1);
        return LoadAndReveal(Time.UnscaledTime, static p => (p * UnloadShare) + LoadStart, SceneLoaderBase.IsSceneActive);
    }

    private void SceneFaded()
    {
        if (IsStopped)
        {
            return;
        }
        ScreenObscuredStep();
        if (visible_loading_ui)
        {
            ServiceFade.ShowLoadingUI();
        }
        SceneLoaderBase.ChangeLoadProgress(StartProgress);
        current_scene = SceneLoaderBase.GetCurrentSceneName();
        CoroutineHandler.Start(EmptyScene());
    }

    /// <summary>Leaves the current scene for an empty one; the engine unloads a scene within one call, so the unload is whole at once.</summary>
    private IEnumerator EmptyScene()
    {
        SceneLoaderBase.LogMessage("Load empty scene");
        var empty = Scene.CreateEmpty(SceneLoaderBase.none_scene);
        var old = Scene.Active;
        Scene.SetActive(empty);
        Scene.Unload(old);
        SceneLoaderBase.ChangeLoadProgress(UnloadShare);
        yield return null;
        var reply = SceneLoaderBase.CheckAllOffers(current_scene, target_scene);
        if (reply == OfferReply.ShowWithAds)
        {
            ServiceFade.SetAlpha(0);
            WaitForAdvertisement();
        }
        else
        {
            ContinueLoad();
        }
    }
}

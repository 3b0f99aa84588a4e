using System;
using Pello.Engine;
using Tolvo.Ads;

namespace Tolvo;

/// <summary>
/// The app's scene loader: scenes addressed by <see cref="Scenes"/>, switched through the base library's one
/// transition at a time, and completed scene changes reported as pairs of values. A name that is no member of
/// <see cref="Scenes"/> reads as −1.
/// </summary>
public class SceneLoader : SceneLoaderBase
{
    private static OnSceneLoadedDelegate? onSceneLoaded;
    private static bool listening;

    protected SceneLoader()
    {
    }

    /// <summary>Told the scene left and the scene reached after each change of the active scene.</summary>
    public delegate void OnSceneLoadedDelegate(Scenes from, Scenes to);

    /// <summary>Listens to the engine's scene changes only while anyone listens here.</summary>
    public static event OnSceneLoadedDelegate OnSceneLoaded
    {
        add
        {
            if (!listening)
            {
                Scene.ActiveChanged += ActiveSceneChanged;
                listening = true;
            }
            onSceneLoaded += value;
        }
        remove
        {
            onSceneLoaded -= value;
            if (onSceneLoaded is null && listening)
            {
                Scene.ActiveChanged -= ActiveSceneChanged;
                listening = false;
            }
        }
    }

    /// <summary>The active scene as a value; −1 for a name that is not one.</summary>
    public static Scenes GetCurrentScene() => ToScene(GetCurrentSceneName());

    /// <summary>The main transition to <paramref name="target_scene"/>; a negative duration is the settings' default. The running transition answers while one runs.</summary>
    public static TransitionHandler? SwitchToScene(Scenes target_scene, double fade_duration) => SwitchToScene(NameOf(target_scene), fade_duration);

    /// <summary>As <see cref="SwitchToScene(Scenes, double)"/>; the load mode changes nothing.</summary>
    public static TransitionHandler? SwitchToScene(Scenes target_scene, double fade_duration, int scene_load_mode) =>
        SwitchToScene(NameOf(target_scene), fade_duration, scene_load_mode);

    /// <summary>As <see cref="SwitchToScene(Scenes, double)"/>, with a transition method.</summary>
    public static TransitionHandler? SwitchToScene(Scenes target_scene, TransitionMethod transition_type, double fade_duration, int scene_load_mode) =>
        SwitchToScene(NameOf(target_scene), transition_type, fade_duration, scene_load_mode);

    /// <summary>A fade out and in without a scene change: <paramref name="on_screen_obscured"/> runs while the screen is covered, then an interstitial when <paramref name="show_ads"/>.</summary>
    public static TransitionHandler? SimulateTransition(Action? on_screen_obscured, bool show_ads, double override_duration) =>
        SimulateTransition(on_screen_obscured, show_ads ? AdsManager.ShowInterstitial : null, override_duration);

    /// <summary>Moves the small banner to <paramref name="pos"/> for this scene, and shows or hides it when <paramref name="visible"/> says.</summary>
    public static void OverrideBannerSettings(bool? visible, BannerPosition pos)
    {
        AdsManager.SetBannerPosition(pos);
        if (visible is { } shown)
        {
            if (shown)
            {
                AdsManager.ShowSmallBanner();
            }
            else
            {
                AdsManager.HideSmallBanner();
            }
        }
    }

    /// <summary>The member name of a value (−1 has several; any of them is refused as a target).</summary>
    public static string NameOf(Scenes scene) => scene.ToString();

    /// <summary>The value named <paramref name="name"/>, ignoring case; −1 when it names none.</summary>
    public static Scenes ToScene(string? name) => Utils.ToEnum(name, Scenes.None);

    private static void ActiveSceneChanged(Scene last, Scene next)
    {
        if (onSceneLoaded is { } listeners)
        {
            listeners(ToScene(last.Name), ToScene(next.Name));
        }
    }
}

using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The scene loader of the base library. Every scene change goes through it, one transition at a time: it runs
/// the transition's handler, which asks the registered scene offers and runs the queued loadables while the screen
/// is covered, and it tells the app when the screen has become covered and how far loading has come. At start-up
/// it leaves the empty start scene for the first real scene.
/// </summary>
public partial class SceneLoaderBase
{
    /// <summary>The start scene.</summary>
    public const string zero_scene = "InitScene";

    /// <summary>No scene.</summary>
    public const string none_scene = "None";

    /// <summary>The pseudo target of a simulated transition.</summary>
    public const string transition_simulation = "Simulation-Scene";

    /// <summary>The prefix of the loader's log lines.</summary>
    public const string Tag = "SceneLoader ► ";

    private static SafeEvent<Action>? screenObscured;
    private static string? suspended_scene;
    private static string previous_scene = none_scene;
    private static TransitionHandler? transition_handler;

    protected SceneLoaderBase()
    {
    }

    /// <summary>Raised when a transition has fully covered the screen, before the offers are asked.</summary>
    public static event Action OnScreenObscured
    {
        add => screenObscured += value;
        remove => screenObscured -= value;
    }

    /// <summary>Loading progress of the running transition, 0 to 1.</summary>
    public static event Action<double>? OnLoadProgressChange;

    /// <summary>The scene the start scene leaves for, and the fallback of a scene that cannot be loaded.</summary>
    public static string first_scene => TolvoSettings.settings.first_scene_name;

    public static double transition_duration => TolvoSettings.settings.transition_duration;

    /// <summary>
    /// The app-load hook: in the start scene, switches to the first scene at the end of this frame. The start scene
    /// holds no camera, so the screen is black until then.
    /// </summary>
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SceneLoaderBase));
        if (GetCurrentSceneName() == zero_scene)
        {
            CoroutineHandler.Start(Wait.EndOfFrame, SwithToFirstScene, bindOnScene: false);
        }
    }

    /// <summary>The main transition to <paramref name="target_scene"/>; a negative duration is the settings' default.</summary>
    public static TransitionHandler? SwitchToScene(string target_scene, double fade_duration = -1) =>
        ApplyTransition(new TransitionHandlerMain(target_scene, fade_duration));

    /// <summary>As <see cref="SwitchToScene(string, double)"/>; the load mode changes nothing.</summary>
    public static TransitionHandler? SwitchToScene(string target_scene, double fade_duration, int scene_load_mode)
    {
        _ = scene_load_mode;
        return SwitchToScene(target_scene, fade_duration);
    }

    /// <summary>The main transition with a method: <see cref="TransitionMethod.None"/> fades in no time, Default takes the settings' method.</summary>
    public static TransitionHandler? SwitchToScene(string target_scene, TransitionMethod transition_type, double fade_duration = -1, int scene_load_mode = 0)
    {
        _ = scene_load_mode;
        var method = transition_type == TransitionMethod.Default ? TolvoSettings.settings.transition_method : transition_type;
        return SwitchToScene(target_scene, method == TransitionMethod.None ? 0 : fade_duration);
    }

    /// <summary>The transition through an empty scene, which unloads the current scene before loading the target.</summary>
    public static TransitionHandler? SwitchViaEmpty(string target_scene) => ApplyTransition(new TransitionViaEmpty(target_scene));

    /// <summary>A fade out and in without a scene change; <paramref name="show_ads"/> shows a full-screen advertisement while covered, or is none.</summary>
    public static TransitionHandler? SimulateTransition(Action? on_screen_obscured, Action? show_ads, double override_duration = -1) =>
        ApplyTransition(new SimulationTransitionHandler(on_screen_obscured, show_ads, override_duration));

    /// <summary>A fade out and in without a scene change, asking the offers as if <paramref name="name"/> were being left.</summary>
    public static TransitionHandler? SimulateTransition(string name, Action? on_screen_obscured, double override_duration = -1) =>
        ApplyTransition(new SimulationTransitionOffersHandler(name, on_screen_obscured, override_duration));

    /// <summary>Accepts <paramref name="handler"/> unless a transition runs (then the running one is answered, with an error line); none when it is refused.</summary>
    public static TransitionHandler? ApplyTransition(TransitionHandler handler)
    {
        if (transition_handler is not null)
        {
            LogMessage("There is still a transition to the scene, so the next transition is impossible!", true);
            return transition_handler;
        }
        if (handler.IsValid())
        {
            transition_handler = handler;
            LogMessage("Apply " + handler.GetType().Name + ": " + handler.target_scene);
            if (StartTrace.Enabled)
            {
                StartTrace.Mark("transition to " + handler.target_scene + " asked");
            }
        }
        return transition_handler;
    }

    public static bool IsLoadingLevel() => transition_handler is not null;

    public static TransitionHandler? GetTransitionHandler() => transition_handler;

    public static string GetCurrentSceneName() => Scene.Active.Name;

    public static string GetStringCurrentScene() => GetCurrentSceneName();

    /// <summary>The running transition's target, or the current scene when none runs.</summary>
    public static string GetTargetSceneName() => transition_handler?.target_scene ?? GetCurrentSceneName();

    /// <summary>Changes the running transition's target; without one, an error line.</summary>
    public static void SetTargetScene(string scene)
    {
        if (transition_handler is null)
        {
            LogMessage("You can set the target scene only when switching the scene transition.", true);
            return;
        }
        transition_handler.target_scene = scene;
    }

    /// <summary>The scene an offer put aside when it took the last transition to its own scene.</summary>
    public static string? GetSuspendedSceneName() => suspended_scene;

    /// <summary>The scene the last transition left, unless that was an offer's own scene.</summary>
    public static string GetPreviousSceneName() => previous_scene;

    /// <summary>The active scene is <paramref name="scene_name"/> (ignoring case), or it is the build's first scene and the name is "None".</summary>
    public static bool IsSceneActive(string scene_name)
    {
        var active = Scene.Active;
        return string.Equals(active.Name, scene_name, StringComparison.OrdinalIgnoreCase)
            || (active.BuildIndex == 0 && string.Equals(scene_name, none_scene, StringComparison.OrdinalIgnoreCase));
    }

    public static bool IsSceneLoaded(string scene_name)
    {
        _ = scene_name;
        return false;
    }

    internal static void ScreenObscured()
    {
        LogMessage("Call Screen Obscured event");
        screenObscured?.Invoke();
    }

    internal static void ChangeLoadProgress(double percent)
    {
        try
        {
            OnLoadProgressChange?.Invoke(percent);
        }
        catch (Exception e)
        {
            Utils.LogException(e, Tag + "OnLoadProgressChange Error:");
        }
    }

    /// <summary>Ends the running transition: from now on a new one is accepted, even while the fade back in is on screen.</summary>
    internal static void CompleteTransition()
    {
        if (transition_handler is { } running)
        {
            LogMessage("Complete " + running.GetType().Name + ": " + running.target_scene);
            if (StartTrace.Enabled)
            {
                StartTrace.Mark("transition to " + running.target_scene + " complete");
            }
        }
        transition_handler = null;
    }

    /// <summary>An error line always; any other line only with the settings' <see cref="TolvoSettingsData.scene_loader_debug"/>.</summary>
    public static void LogMessage(string msg, bool error = false)
    {
        if (error)
        {
            Log.Error(Tag + msg);
        }
        else if (TolvoSettings.settings.scene_loader_debug)
        {
            Log.Info(Tag + msg);
        }
    }

    private static void SwithToFirstScene() => SwitchToScene(first_scene);
}

using System.Collections.Generic;
using System.Linq;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Base of an offer that owns a scene: on a change from one of its scenes it takes the transition to its own
/// scene, at most once per <see cref="Interval"/> seconds of game time and only while the network is reachable;
/// when it completes, the app goes on to the scene first asked for.
/// </summary>
public abstract class SceneOfferBase : ISceneOffer
{
    /// <summary>Least game seconds between two showings.</summary>
    public const double default_interval = 65;

    /// <summary>Game time of the last completion; the lowest value at first, so the first check never waits.</summary>
    protected double last_show_time = double.MinValue;

    /// <summary>Whether the offer may act when a scene is reloaded.</summary>
    protected bool allowOnSameScene;

    public abstract int priority { get; }

    /// <summary>The loader's current target.</summary>
    protected static string target_scene => SceneLoaderBase.GetTargetSceneName();

    public abstract string? OfferScene();

    public abstract IReadOnlyCollection<string>? ScenesList();

    public virtual bool IsValid() => true;

    /// <summary>Empty without scenes, or when its own scene is none or not in the build.</summary>
    public virtual bool IsEmpty()
    {
        var list = ScenesList();
        var own = OfferScene();
        return list is null || list.Count == 0 || string.IsNullOrEmpty(own) || own == SceneLoaderBase.none_scene || !SceneExistInBuild(own);
    }

    /// <summary>Whether the build can load <paramref name="scene_name"/>; a development build names a missing one in an error line.</summary>
    public bool SceneExistInBuild(string scene_name)
    {
        if (Scene.CanLoad(scene_name))
        {
            return true;
        }
        if (Platform.IsDebugBuild)
        {
            Log.Error(GetType().Name + ": scene " + OfferScene() + " in build not found and offer logic is disabled.");
        }
        return false;
    }

    /// <summary>The network is reachable and the scene being left is one of the offer's.</summary>
    public virtual bool CanBeShown(string current_scene) =>
        Platform.Reachability != NetworkReachability.NotReachable && ScenesList() is { } list && list.Contains(current_scene);

    public virtual double Interval(string current_scene) => default_interval;

    public bool IsDelayShowPassed(string current_scene) => Time.GameTime > last_show_time + Interval(current_scene);

    /// <summary>What the offer does when it is shown; by default it takes the transition to its scene.</summary>
    public virtual OfferReply OnShow(string current_scene) => OfferReply.ShownNoAds;

    /// <summary>Called by the offer when its scene is done: notes the time and goes on to the scene first asked for.</summary>
    public virtual void OnComplete()
    {
        last_show_time = Time.GameTime;
        this.CompleteOffer();
        OnClose();
    }

    public virtual OfferReply OnClose() => OfferReply.Skipped;

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        var own = OfferScene();
        if (target_scene == own)
        {
            Log.Error("You can't call transition to " + own + "! You must configure offer handler in CustomSettings scripts.");
            return OfferReply.Skipped;
        }
        if (!allowOnSameScene && current_scene == target_scene)
        {
            return OfferReply.Skipped;
        }
        if (!IsDelayShowPassed(current_scene) || !CanBeShown(current_scene))
        {
            return OfferReply.Skipped;
        }
        var reply = OnShow(current_scene);
        SceneLoaderBase.SetTargetScene(own ?? string.Empty);
        return reply;
    }
}

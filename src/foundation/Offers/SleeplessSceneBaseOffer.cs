using System.Collections.Generic;
using System.Linq;
using Pello.Engine;

namespace Tolvo;

/// <summary>An offer that keeps the screen awake in its scenes and lets it sleep after 60 seconds elsewhere; it never shows anything.</summary>
public abstract class SleeplessSceneBaseOffer : ISceneOffer
{
    /// <summary>Seconds without input before the screen may sleep outside the offer's scenes.</summary>
    public const int SleepSeconds = 60;

    public int priority => 80;

    /// <summary>True when the screen never sleeps anywhere; the offer is then not needed.</summary>
    public virtual bool IsNeverSleepScreen() => false;

    public virtual bool IsNotSleep(string target_scene) => ScenesList() is { } list && list.Contains(target_scene);

    public abstract IReadOnlyCollection<string>? ScenesList();

    public string? OfferScene() => null;

    public bool IsEmpty()
    {
        if (IsNeverSleepScreen())
        {
            SetSleepTimeout(neverSleep: true);
            return true;
        }
        return ScenesList() is not { Count: > 0 };
    }

    public bool IsValid()
    {
        if (ScenesList() is { Count: > 0 })
        {
            return true;
        }
        SetSleepTimeout(neverSleep: false);
        return false;
    }

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        if (target_scene != current_scene)
        {
            SetSleepTimeout(IsNotSleep(target_scene));
        }
        return OfferReply.Skipped;
    }

    public static void SetSleepTimeout(bool neverSleep) => Platform.SleepTimeout = neverSleep ? Platform.NeverSleep : SleepSeconds;
}

using System.Collections.Generic;

namespace Tolvo.Ads;

/// <summary>
/// The scene offer that shows an interstitial while the screen is covered for a scene change, unless the scene
/// being left is the start scene or one of <see cref="ScenesList"/>. It is asked after every offer of higher
/// priority and never redirects; a started advertisement makes the transition wait until it closes. The interval
/// between two interstitials is the advertising service's.
/// </summary>
public abstract class InterstitialAdsBaseOffer : ISceneOffer
{
    public const int OfferPriority = -300;

    public int priority => OfferPriority;

    public bool IsEmpty() => false;

    public bool IsValid() => true;

    /// <summary>Skipped when the scene being left may not show one or none started; ShowWithAds when one is on screen.</summary>
    public OfferReply TryShow(string current_scene, string target_scene)
    {
        if (!CanBeShown(current_scene) || !AdsManager.Show(AdKind.Interstitial))
        {
            return OfferReply.Skipped;
        }
        OnShow(current_scene);
        return OfferReply.ShowWithAds;
    }

    IReadOnlyCollection<string>? ISceneOffer.ScenesList() => ScenesList();

    public string? OfferScene() => null;

    /// <summary>The scenes after which no interstitial shows; none allows every scene but the start scene.</summary>
    public abstract IReadOnlySet<string>? ScenesList();

    public virtual bool CanBeShown(string current_scene)
    {
        if (current_scene == SceneLoaderBase.zero_scene)
        {
            return false;
        }
        return ScenesList() is not { } list || !list.Contains(current_scene);
    }

    /// <summary>Told the scene being left once an interstitial started; does nothing here.</summary>
    public virtual void OnShow(string current_scene)
    {
    }
}

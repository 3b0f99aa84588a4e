using System.Collections.Generic;
using Tolvo;
using Tolvo.Ads;

namespace Project.Services;

/// <summary>The app's interstitial offer: none on leaving the start scene or the game menu; after every game there may be one.</summary>
[InitializeSceneOffer]
public sealed class InterstitialAdsOffer : InterstitialAdsBaseOffer
{
    /// <summary>The name of the scenes' value −1, which three names share, so it is written out.</summary>
    public const string MainMenuScene = "MainMenu";

    private readonly HashSet<string> not_allowed_interstitial = [MainMenuScene, nameof(Scenes.InitScene), nameof(Scenes.SelectGame)];

    public override IReadOnlySet<string>? ScenesList() => not_allowed_interstitial;
}

using System.Collections.Generic;
using Tolvo;
using Tolvo.Ads;

namespace Project.Services;

/// <summary>The app's banner rules: the banner shows only in the game menu, at the bottom centre, and hides whenever the screen darkens.</summary>
public sealed class SmallBannerLifecycle : SmallBannerAdLifecycle
{
    private readonly HashSet<string> allowed_scenes = [nameof(Scenes.SelectGame)];

    private readonly Dictionary<string, BannerPosition> position_override_scenes = new()
    {
        [nameof(Scenes.SelectGame)] = BannerPosition.BottomCenter,
    };

    /// <summary>The app-load hook: after the start-up gate, this lifecycle takes over from the library's default one.</summary>
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SmallBannerLifecycle));
        _ = new SmallBannerLifecycle();
    }

    public override bool IsVisibleOnScene(string scene) => allowed_scenes.Contains(scene);

    public override BannerPosition GetPositionOnScene(string scene) =>
        position_override_scenes.TryGetValue(scene, out var position) ? position : base.GetPositionOnScene(scene);
}

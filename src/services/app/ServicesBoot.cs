using Pello.Engine;
using Tolvo;
using Tolvo.Ads;
using Tolvo.Analytics;

namespace Project.Services;

/// <summary>
/// Installs the services with the app: the rating scene and its resources, the analytics relay before the first
/// scene, and the start-up hooks of the ads manager, the banner rules and the platform's analytics.
/// </summary>
public static class ServicesBoot
{
    /// <summary>Registers everything with <paramref name="runtime"/>, after the app's own scenes (the start scene is the first registered).</summary>
    public static void Install(Runtime runtime)
    {
        Scene.Register(RateMeScene.Name, RateMeScene.Build);
        RateMeResources.Register();
        AnalyticsSdkLog.Subscribe();
        runtime.AddAppLoadHook(AdsManager.AwakeManager);
        runtime.AddAppLoadHook(SmallBannerLifecycle.StaticAwake);
        runtime.AddAppLoadHook(AnalyticsEngineLog.Subscrbe);
    }
}

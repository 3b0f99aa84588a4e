using System.Collections.Generic;
using Pello.Engine;
using Tolvo.Bundles;

namespace Tolvo.Tests;

/// <summary>A runtime with bundles on, a loopback server, and what one download told its listeners and analytics.</summary>
internal sealed class DownloadKit
{
    public DownloadKit(EngineFixture f, string bundleSettings = "{}")
    {
        F = f;
        Folders = AudioKit.WithContent(f.Runtime, ("ProjectSettings.json", """{ "asset_bundle_storage_enabled": true }"""), ("AssetBundlesSettings.json", bundleSettings));
        f.LoadScene("S", static _ => { });
        AnalyticsManager.OnLogEvent += (_, fields) =>
        {
            if (fields is not null && fields.TryGetValue(LoadAssetBundle.analyticsTable, out var value))
            {
                Events.Add(value.ToString()!);
            }
        };
    }

    public EngineFixture F { get; }

    public AppFolders Folders { get; }

    public TestHttpServer Server { get; } = new();

    public List<string> Events { get; } = [];

    public List<ContentBundle?> Results { get; } = [];

    public LoadAssetBundle Loader(string target, uint version = 1) =>
        new LoadAssetBundle(Server.Base + target).SetVersion(version).SetWaitNetworkReachable(false).OnComplete(Results.Add);

    /// <summary>Starts the load and steps until its listeners have heard, at most <paramref name="frames"/> frames.</summary>
    public ContentBundle? Run(LoadAssetBundle loader, int frames = 3000)
    {
        var before = Results.Count;
        loader.LoadAsync();
        F.StepPacedUntil(() => Results.Count > before, frames);
        return Results[^1];
    }
}

using System;
using System.Collections;
using System.Threading.Tasks;
using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>
/// Loads one content bundle, from a local file or from an https address through the versioned cache, and hands it
/// to its listeners, once per completed load (none when the load gave up). A download waits for a network when
/// allowed, is aborted when it stalls, switches all downloads to the alternative server once, retries a counted
/// number of times with a pause, refuses a bundle that is not whole, and reports every outcome to analytics.
/// </summary>
public partial class LoadAssetBundle : LoadableObject
{
    public const string analyticsTable = "asset_bundle";

    /// <summary>The request's own time-out, in seconds.</summary>
    public const double RequestTimeout = 30;

    /// <summary>Seconds of unscaled time without progress after which a download is aborted.</summary>
    public const double StallSeconds = 35;

    /// <summary>Seconds of game time between two tries.</summary>
    public const double RetryPause = 3;

    private static bool isUsingAlternativeServer;

    private string address;
    private int allowed_attempts = 3;
    private int attempts_left = 3;
    private string last_error = string.Empty;
    private bool cached_version;
    private string? alternative_address;
    private IBundleRequest? load_operation;
    private Task<ContentBundle?>? local_load;
    private (string Path, Task<ContentBundle?> Opening)? read_ahead;
    private WarningPanel? network_panel;
    private WarningPanel? server_panel;
    private bool alternativeRetry;

    public LoadAssetBundle(string bundle_url)
        : base(bundle_url) => address = bundle_url;

    public event Action<ContentBundle?>? OnLoadDone;

    /// <summary>Whether every download now goes to the alternative server; once set it stays for the run.</summary>
    public static bool IsUsingAlternativeServer => isUsingAlternativeServer;

    public override string identifier => address;

    public string bundle_url => address;

    public BundleHash bundle_hash { get; private set; }

    public bool allow_wait_connection { get; private set; } = true;

    public bool allow_update_app_dialogue { get; private set; } = true;

    public int AllowedAttempts => allowed_attempts;

    /// <summary>The bundle the last successful download produced.</summary>
    public ContentBundle? loaddedBundle { get; private set; }

    public override double progress => isDone ? 1 : load_operation?.Progress ?? (local_load is { IsCompleted: true } ? 1 : 0);

    public LoadAssetBundle OnComplete(Action<ContentBundle?>? callback)
    {
        OnLoadDone += callback;
        return this;
    }

    public LoadAssetBundle SetGlobalVersion() => SetHash(BundleHash.FromVersion(TolvoSettings.settings.global_assets_version));

    public LoadAssetBundle SetVersion(uint version) => SetHash(BundleHash.FromVersion(version));

    public LoadAssetBundle SetHash(BundleHash hash)
    {
        bundle_hash = hash;
        return this;
    }

    public LoadAssetBundle SetWaitNetworkReachable(bool wait)
    {
        allow_wait_connection = wait;
        return this;
    }

    public LoadAssetBundle AllowUpdateApp(bool allow)
    {
        allow_update_app_dialogue = allow;
        return this;
    }

    public LoadAssetBundle AllowRestartAfterError(bool allow) => AllowRestartAfterError(allow ? 3 : 0);

    public LoadAssetBundle AllowRestartAfterError(int attempts)
    {
        allowed_attempts = attempts;
        return this;
    }

    public void ClearAllCachedVersions() => BundleCache.ClearVersions(address);

    /// <summary>Makes the loader reusable for another address.</summary>
    public void SetURL(string url)
    {
        Reset();
        address = url;
    }

    /// <summary>
    /// Starts opening a local bundle file on a worker now, for a load that is queued but runs later (inside the
    /// first transition, once the screen is covered): the load then takes the opened bundle rather than opening
    /// the file itself. The loader's state is not touched; a web address is left to the load.
    /// </summary>
    public void ReadAhead()
    {
        if (isDone || loadPrepared || read_ahead is not null || IsWebAddress(address))
        {
            return;
        }
        read_ahead = (address, OpenLocalOnWorker(address));
    }

    /// <summary>Opens the local bundle file at <paramref name="path"/> on a worker, saying nothing of a failure.</summary>
    private static Task<ContentBundle?> OpenLocalOnWorker(string path) => BackgroundWork.Run(() => ContentBundle.OpenFile(path, out _));

    public void Reset()
    {
        SetDone(false);
        loadPrepared = false;
    }

    public override void Dispose()
    {
        base.Dispose();
        OnLoadDone = null;
    }

    public bool IsCached() => BundleCache.IsCached(address, bundle_hash);

    /// <summary>Loads the local file at the address now, tells the listeners once and ends.</summary>
    public ContentBundle? Load()
    {
        loadPrepared = true;
        var bundle = OpenLocal(address);
        CallLoadDoneEvent(bundle);
        Dispose();
        return bundle;
    }

    /// <summary>Ends a load: the service message and the network panel go, and the listeners hear the result.</summary>
    public void BreakLoad(ContentBundle? bundle)
    {
        ServiceMessage.Hide(0);
        HideNetworkPanel();
        OnLoadDoneReturn(bundle);
    }

    /// <summary>Tells the listeners, who stay registered; a load nobody hears is reported.</summary>
    public void OnLoadDoneReturn(ContentBundle? bundle)
    {
        if (OnLoadDone is null)
        {
            BundlesManager.LogMessage("Load '" + (bundle?.name ?? string.Empty) + "' bundle has no receiver for OnComplete callback. Is left in memory permanently. It is strongly recommended to manage the downloaded AssetBundles for free resources.", true);
            return;
        }
        Raise(OnLoadDone, bundle);
    }

    /// <summary>Tells the listeners once and forgets them.</summary>
    public void CallLoadDoneEvent(ContentBundle? bundle)
    {
        var listeners = OnLoadDone;
        OnLoadDone = null;
        Raise(listeners, bundle);
    }

    public void HandleWaitServerConnection(bool isShow)
    {
        if (isShow && server_panel is null)
        {
            server_panel = WarningPanel.Show(NetworkReachabilityHandler.LangTextWaitNetworcConnection(), true, false);
        }
        else if (!isShow && server_panel is not null)
        {
            server_panel.HideMessage();
            server_panel = null;
        }
    }

    protected override IEnumerator GetInstruction() => Download();

    /// <summary>
    /// Whether the address is a well-formed absolute https address, or an http one on this machine's loopback (a
    /// bundle server run for development and tests); anything else is a local file.
    /// </summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    private static ContentBundle? OpenLocal(string path)
    {
        var bundle = ContentBundle.OpenFile(path, out var error);
        if (bundle is null)
        {
            BundlesManager.LogMessage("Bundle " + path + " cannot be loaded: " + error, true);
        }
        return bundle;
    }

    private static void Raise(Action<ContentBundle?>? listeners, ContentBundle? bundle) => Listeners.Call(listeners, bundle, "LoadAssetBundle");

    private static void SendEvent(string value) => AnalyticsManager.Log(AnalyticsEvents.DownloadFromServer, analyticsTable, value);

    private void HideNetworkPanel()
    {
        network_panel?.HideMessage();
        network_panel = null;
    }
}

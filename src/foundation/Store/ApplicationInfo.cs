using System;
using System.IO;
using System.Text.Json.Serialization;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// What an app store says of one app: icon, screenshots, name, description, ids, version. Its JSON form uses the
/// member names of the iOS store's lookup answer. The static side keeps this app's own record for the run, in a
/// cache file between runs, with a built-in fallback.
/// </summary>
public sealed class ApplicationInfo
{
    public const string fileName = "AppStoreInfo";
    public const string androidAccountIdPrefix = "store/apps/dev";
    public const string updateTimeStampPref = "AppStoreInfoUpdateTime";

    /// <summary>Days the cached record of this app is trusted before <see cref="UpdateCurrent"/> asks the store again.</summary>
    private const int RefreshDays = 2;

    private const string AndroidResource = "AndroidAppStoreInfo";
    private const string IOSResource = "iOSAppStoreInfo";

    public string artworkUrl100 = string.Empty;
    public string[] ipadScreenshotUrls = [];
    public string trackName = string.Empty;
    public string description = string.Empty;

    [JsonConverter(typeof(TextOrNumberConverter))]
    public string trackId = string.Empty;

    [JsonConverter(typeof(TextOrNumberConverter))]
    public string artistId = string.Empty;

    public string version = string.Empty;
    public string bundleId = string.Empty;
    public bool updateDisabled;

    /// <summary>This app's record, or none.</summary>
    public static ApplicationInfo? current { get; set; }

    /// <summary>The request that refreshes <see cref="current"/>, while one runs.</summary>
    public static ApplicationInfoLoader? loader { get; private set; }

    [JsonIgnore]
    public string name
    {
        get => trackName;
        set => trackName = value;
    }

    /// <summary>The first screenshot's address, or the empty text; setting it leaves that one address.</summary>
    [JsonIgnore]
    public string imageURL
    {
        get => ipadScreenshotUrls is [var first, ..] ? first : string.Empty;
        set => ipadScreenshotUrls = [value];
    }

    [JsonIgnore]
    public string iconURL
    {
        get => artworkUrl100;
        set => artworkUrl100 = value;
    }

    [JsonIgnore]
    public string accountId
    {
        get => artistId;
        set => artistId = value;
    }

    /// <summary>This app's record: the one held, else the cache file's, else the built-in one for the platform.</summary>
    public static ApplicationInfo? GetCurrent()
    {
        if (current is not null)
        {
            return current;
        }
        if (CachePath() is { } path && File.Exists(path))
        {
            try
            {
                if (Json.TryRead<ApplicationInfo>(File.ReadAllText(path), out var cached, out var error) && cached is not null)
                {
                    current = cached;
                    return current;
                }
                Log.Warning("Read AppStore Info from Cache " + error);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Utils.LogException(e, "Read AppStore Info from Cache");
            }
        }
        return GetCurrentFromResources(Platform.Kind);
    }

    /// <summary>The built-in record of the platform's store ("AndroidAppStoreInfo", "iOSAppStoreInfo"), which also becomes <see cref="current"/>; none elsewhere.</summary>
    public static ApplicationInfo? GetCurrentFromResources(PlatformKind platform)
    {
        var resource = platform switch
        {
            PlatformKind.Android => AndroidResource,
            PlatformKind.IOS => IOSResource,
            _ => null,
        };
        if (resource is null || Resources.Load<TextAsset>(resource) is not { Text.Length: > 0 } asset)
        {
            return null;
        }
        if (!Json.TryRead<ApplicationInfo>(asset.Text, out var read, out var error))
        {
            Log.Warning("Read AppStore Info from Resources " + error);
            return null;
        }
        current = read;
        return current;
    }

    /// <summary>
    /// Hands <paramref name="result"/> this app's record: the held one at once while it is fresh (younger than two
    /// days) unless <paramref name="force"/>, else when the store has answered. Calls made while a request runs
    /// join it. Answers the running request, or none when <paramref name="result"/> was called at once.
    /// </summary>
    public static HttpGet? UpdateCurrent(Action<ApplicationInfo?> result, bool force)
    {
        if (!force && loader is null && !Utils.HasTimePassed(updateTimeStampPref, RefreshDays, true))
        {
            result(GetCurrent());
            return null;
        }
        if (loader is not null)
        {
            loader.onLoaded += result;
            return loader.operation;
        }
        var platform = Platform.Kind;
        var appId = Utils.GetApplicationBundle(platform);
        loader = new ApplicationInfoLoader(platform, result) { info = new ApplicationInfo { bundleId = appId } };
        loader.onLoaded += OnCurrentInfoUpdated;
        var address = platform == PlatformKind.Android
            ? ApplicationInfoLoader.GetAndroidAppInfoURL(appId, Languages.Language.English)
            : ApplicationInfoLoader.GetiOSAppInfoURL(appId, Languages.Language.English);
        return loader.LoadAppInfo(address);
    }

    /// <summary>Keeps a record the store gave as <see cref="current"/>, stamps the time and writes the cache file; the request is over either way.</summary>
    public static void OnCurrentInfoUpdated(ApplicationInfo? info)
    {
        loader = null;
        if (info is null)
        {
            return;
        }
        current = info;
        Utils.SetCurrentTimeToPref(updateTimeStampPref);
        if (CachePath() is not { } path)
        {
            return;
        }
        try
        {
            AtomicFile.WriteAllText(path, Json.Write(info));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogException(e, "Save Curren Application info to cache");
        }
    }

    private static string? CachePath() => Runtime.Current.Folders is { } folders ? Path.Combine(folders.Cache, fileName + ".json") : null;
}

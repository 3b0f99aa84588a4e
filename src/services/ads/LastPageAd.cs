using System;
using System.IO;
using Pello.Engine;

namespace Tolvo.Ads;

/// <summary>
/// Fills the advertising service's last-page advertisement with the store entry of the maker's most important
/// app, refreshed at most every two days and kept in a cache file; until a fresh entry loads it shows the cached
/// one, or the default content. Ids read from store pages are escaped wherever they go into an address, and the
/// cache file is a plain name in the cache folder. Every failure of a fresh load ends in a warning and a fall-back
/// to the cache.
/// </summary>
public static class LastPageAd
{
    public const string CacheFileName = "LastPageAdTargetInfo.json";
    public const string UpdateTimePref = "LastPageAdTaregetUpdaeTime";

    private const int RefreshDays = 2;
    private const int DescriptionLimit = 100;
    private const int DescriptionKept = 95;
    private const string Ellipsis = "...";
    private const string AndroidReferral = "&referrer=utm_source%3DTolvoTargetAd%26utm_medium%3Dtolvo_lastpage%26utm_campaign%3D";
    private const string IOSReferral = "&utm_source=TolvoTargetAd&utm_medium=tolvo_lastpage&utm_campaign=";

    private static bool IsAndroid => Platform.Kind == PlatformKind.Android;

    /// <summary>Applies the cached entry while it is fresh or the network is down; otherwise sets the default content and starts a fresh load.</summary>
    public static void Init()
    {
        var fresh = !Utils.HasTimePassed(UpdateTimePref, RefreshDays, true);
        if ((fresh || Platform.Reachability == NetworkReachability.NotReachable) && TryInitFromCache())
        {
            return;
        }
        SetContent(DefaultContent());
        if (ApplicationInfo.GetCurrent() is not { } current)
        {
            AdsManager.LogWarning("Last Page Ad init failed: AppStore info of current Application not found");
            return;
        }
        if (string.IsNullOrEmpty(current.accountId))
        {
            AdsManager.LogWarning("Last Page Ad init failed: Acount ID for current Application not found");
            return;
        }
        new AccountInfo(Platform.Kind, OnMostImportantAppLoaded).LoadMostImportantApp(current.accountId);
    }

    /// <summary>Applies the cache file's content; false when there is none, it does not read, or it has no link.</summary>
    public static bool TryInitFromCache()
    {
        if (CachePath() is not { } path || !File.Exists(path))
        {
            return false;
        }
        try
        {
            if (!Json.TryRead<LastPageAdContent>(File.ReadAllText(path), out var content, out var error))
            {
                throw new InvalidDataException(error);
            }
            if (content is null || string.IsNullOrEmpty(content.destinationURL))
            {
                return false;
            }
            SetContent(content);
            AdsManager.Log("Last Page Ad init from cache");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Utils.LogException(e, "Read Last Page Ad Content from Cache");
            return false;
        }
    }

    /// <summary>The account page named <paramref name="appId"/>, or nothing: the app's store entry is asked for next.</summary>
    public static void OnMostImportantAppLoaded(string? appId)
    {
        if (string.IsNullOrEmpty(appId))
        {
            Fail("Last Page Ad init failed: Target Application ID not found");
            return;
        }
        var record = new ApplicationInfo();
        string address;
        var language = Languages.GetSystemLanguage();
        if (IsAndroid)
        {
            address = ApplicationInfoLoader.GetAndroidAppInfoURL(Uri.EscapeDataString(appId), language);
            record.bundleId = appId;
        }
        else
        {
            address = ApplicationInfoLoader.GetiOSAppInfoURLByiTunesId(Uri.EscapeDataString(appId), language);
            record.trackId = appId;
        }
        new ApplicationInfoLoader(Platform.Kind, OnApplicationInfoLoaded) { info = record }.LoadAppInfo(address);
    }

    /// <summary>The target app's store entry, or none: its content is applied, stamped and cached.</summary>
    public static void OnApplicationInfoLoaded(ApplicationInfo? info)
    {
        if (info is null)
        {
            Fail("Last Page Ad init failed: Target Application Info not loaded");
            return;
        }
        if (Link(info) is not { } link)
        {
            return;
        }
        var content = new LastPageAdContent
        {
            headline = info.name,
            adText = Shorten(info.description),
            destinationURL = link,
            imageURL = info.imageURL,
            iconURL = info.iconURL,
        };
        Utils.SetCurrentTimeToPref(UpdateTimePref);
        try
        {
            SetContent(content);
            if (CachePath() is { } path)
            {
                AtomicFile.WriteAllText(path, Json.Write(content));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Utils.LogException(e, "Save Last Page Ad Content to cache");
        }
    }

    /// <summary>The target's store link with this app as the referrer; none, after a warning and the cache, when an id it needs is empty.</summary>
    private static string? Link(ApplicationInfo info)
    {
        if (IsAndroid)
        {
            if (string.IsNullOrEmpty(info.bundleId))
            {
                Fail("Last Page Ad init failed: Target Application bundle ID is empty");
                return null;
            }
            return StoreHosts.AndroidStore + "/store/apps/details?id=" + Uri.EscapeDataString(info.bundleId) + AndroidReferral + Uri.EscapeDataString(Platform.Identifier);
        }
        if (string.IsNullOrEmpty(info.trackId))
        {
            Fail("Last Page Ad init failed: Target Application iTunes ID is empty");
            return null;
        }
        var page = StoreHosts.AppleStore + "/us/app/id" + Uri.EscapeDataString(info.trackId);
        if (string.IsNullOrEmpty(info.bundleId))
        {
            return page;
        }
        var campaign = ApplicationInfo.GetCurrent()?.trackId ?? string.Empty;
        return LastPageAdDefaults.LinkDomain + "/?link=" + page
            + "&ibi=" + Uri.EscapeDataString(info.bundleId)
            + "&isi=" + Uri.EscapeDataString(info.trackId)
            + IOSReferral + Uri.EscapeDataString(campaign)
            + "&efr=1";
    }

    private static string Shorten(string description) =>
        description.Length > DescriptionLimit ? description[..DescriptionKept] + Ellipsis : description;

    private static LastPageAdContent DefaultContent() => new()
    {
        headline = LastPageAdDefaults.Headline,
        adText = LastPageAdDefaults.AdText,
        destinationURL = IsAndroid ? LastPageAdDefaults.AndroidDeveloperPage : LastPageAdDefaults.IOSDeveloperPage,
        imageURL = LastPageAdDefaults.ImageURL,
        iconURL = LastPageAdDefaults.IconURL,
    };

    private static void SetContent(LastPageAdContent content) => AdsManager.current?.SetLastPageAd(content);

    private static void Fail(string warning)
    {
        AdsManager.LogWarning(warning);
        TryInitFromCache();
    }

    /// <summary>The cache file in the cache folder; none without folders.</summary>
    private static string? CachePath() => Runtime.Current.Folders is { } folders ? CacheFile.In(folders, CacheFileName) : null;
}

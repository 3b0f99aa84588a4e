using System.IO;
using System.Text;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The base library's fixed values, this app's store links with their referral tags, its alias in the store, and
/// where a promotional icon is kept. Store links exist only for the two phone stores; on a desktop they are empty,
/// and opening an empty address does nothing.
/// </summary>
public static partial class ConstSettings
{
    /// <summary>The base library's version text.</summary>
    public const string version = "7.6.4";

    /// <summary>The data folder's subfolder of cached promotional icons.</summary>
    public const string cacheIconsFolder = "TolvoPromo";

    /// <summary>The maker's content servers; none is configured, and nothing reads them.</summary>
    public const string tolvoDataURL = "";
    public const string tolvoDataAlternativeURL = "";
    public const string tolvoDataFolderURL = "";

    private const string AndroidMarket = "market://details?id=";
    private const string IconEnding = ".png";
    private const int ShortestAlias = 2;

    /// <summary>The iOS store's app page address up to the app id.</summary>
    public static string appleStoreUrl => StoreHosts.AppleStore + "/us/app/id";

    public static string GetApplicationAlias() => GetApplicationAlias(Platform.Kind);

    /// <summary>
    /// How the store knows this app: its identifier, or on iOS the store id of the current store information, which
    /// is empty without it, when it names another app, or when it has no id.
    /// </summary>
    public static string GetApplicationAlias(PlatformKind platform)
    {
        var bundle = Utils.GetApplicationBundle(platform);
        if (platform != PlatformKind.IOS)
        {
            return bundle;
        }
        return ApplicationInfo.GetCurrent() is { } info && info.bundleId == bundle && info.trackId.Length > 0 ? info.trackId : string.Empty;
    }

    /// <summary>The store page of <paramref name="app_alias"/> on this platform; empty on a desktop, and with an error for an alias shorter than two characters.</summary>
    public static string GetMarketURL(string? app_alias)
    {
        if (app_alias is null || app_alias.Length < ShortestAlias)
        {
            Log.Error("ConstSettings: GetMarketURL( app_alias ) is empty");
            return string.Empty;
        }
        return Platform.Kind switch
        {
            PlatformKind.IOS => appleStoreUrl + app_alias,
            PlatformKind.Android => AndroidMarket + app_alias,
            _ => string.Empty,
        };
    }

    /// <summary>The store link of <paramref name="app_alias"/> tagged with where the visit came from; the plain link without a source.</summary>
    public static string GetUTMLink(string app_alias, string? utm_source, string? utm_medium, string? utm_campaign, string? bundleName)
    {
        var url = GetMarketURL(app_alias);
        if (url.Length == 0 || string.IsNullOrEmpty(utm_source))
        {
            return url;
        }
        return Platform.Kind switch
        {
            PlatformKind.Android => AndroidReferral(url, utm_source, utm_medium, utm_campaign),
            PlatformKind.IOS => IOSForwardingLink(app_alias, utm_source, utm_medium, utm_campaign, bundleName),
            _ => url,
        };
    }

    /// <summary>This app's own store link, as the update prompt, the rating dialog and the developer menu open it.</summary>
    public static string GetApplicationMarketURL()
    {
        var alias = GetApplicationAlias(Platform.Kind);
        return GetUTMLink(alias, "OpenSelf", "tolvo_referral", null, alias);
    }

    /// <summary>
    /// The file of the promotional icon of <paramref name="alias"/> (the part before its first "/") in the data
    /// folder's "TolvoPromo"; none for an empty alias, one that is no plain file name, or when the folder cannot be made.
    /// </summary>
    public static string? GetStorageIconPath(string? alias)
    {
        if (string.IsNullOrEmpty(alias) || Runtime.Current.Folders is not { } folders)
        {
            return null;
        }
        var slash = alias.IndexOf('/');
        // The alias comes from outside: only a plain name may choose a file, which is later written and deleted.
        return FileInFolder.Path(Path.Join(folders.Persistent, cacheIconsFolder), (slash < 0 ? alias : alias[..slash]) + IconEnding, "Create storage icon");
    }

    private static string AndroidReferral(string url, string source, string? medium, string? campaign)
    {
        var link = new StringBuilder(url).Append("&referrer=utm_source%3D").Append(source);
        if (!string.IsNullOrEmpty(medium))
        {
            link.Append("%26utm_medium%3D").Append(medium);
        }
        if (!string.IsNullOrEmpty(campaign))
        {
            link.Append("%26utm_campaign%3D").Append(campaign);
        }
        return link.ToString();
    }

    private static string IOSForwardingLink(string alias, string source, string? medium, string? campaign, string? bundleName)
    {
        var link = new StringBuilder(StoreHosts.LinkForwardingPrefix).Append(alias).Append(StoreHosts.LinkForwardingDomain)
            .Append("/?link=").Append(StoreHosts.AppleStore).Append("/app/apple-store/id").Append(alias);
        if (!string.IsNullOrEmpty(bundleName))
        {
            link.Append("&ibi=").Append(bundleName).Append("&isi=").Append(alias);
        }
        link.Append("&utm_source=").Append(source);
        if (!string.IsNullOrEmpty(medium))
        {
            link.Append("&utm_medium=").Append(medium);
        }
        if (!string.IsNullOrEmpty(campaign))
        {
            link.Append("&utm_campaign=").Append(campaign);
        }
        return link.Append("&efr=1").ToString();
    }
}

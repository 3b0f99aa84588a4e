using System;
using System.IO;
using System.Text;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Reads one app's store information: the Android store's web page, or the iOS store's lookup answer, into an
/// <see cref="ApplicationInfo"/>. A page that does not read (wrong markup, cut short, bad JSON) answers none,
/// with a warning: store pages are outside input.
/// </summary>
public sealed class ApplicationInfoLoader
{
    /// <summary>A large Android page is read only between these offsets from its start and its end, where the app's details lie.</summary>
    private const int LargePageBytes = 350000;
    private const int LargePageSkip = 220000;
    private const int LargePageTail = 30000;

    private const int DescriptionLimit = 100;
    private const int DescriptionKept = 95;
    private const string Ellipsis = "...";

    /// <summary>The copy of an Android page that did not read, kept in the cache folder to see what the store sent.</summary>
    private const string WrongPageCopy = "LastPageAdContent.data";

    public ApplicationInfoLoader(PlatformKind platform, Action<ApplicationInfo?>? onLoaded)
    {
        this.platform = platform;
        this.onLoaded = onLoaded;
    }

    /// <summary>Told the record, or none, when the request has ended; cleared then.</summary>
    public Action<ApplicationInfo?>? onLoaded { get; set; }

    /// <summary>The running request, or none.</summary>
    public HttpGet? operation { get; private set; }

    /// <summary>Which parser reads the answer: the Android page's, or the iOS lookup's on any other platform.</summary>
    public PlatformKind platform { get; }

    /// <summary>The record being filled; a preset one keeps the fields an Android page does not give.</summary>
    public ApplicationInfo? info { get; set; }

    /// <summary>The Android store's page of <paramref name="appId"/> in <paramref name="lang"/>.</summary>
    public static string GetAndroidAppInfoURL(string appId, Languages.Language lang) =>
        StoreHosts.AndroidStore + "/store/apps/details?id=" + appId + "&hl=" + GetLanguageISO2(lang, PlatformKind.Android);

    /// <summary>The iOS store's lookup of the app with the bundle id <paramref name="appId"/>.</summary>
    public static string GetiOSAppInfoURL(string appId, Languages.Language lang) =>
        StoreHosts.AppleLookup + "/" + GetLanguageISO2(lang, PlatformKind.IOS) + "/lookup?bundleId=" + appId;

    /// <summary>The iOS store's lookup of the app with the store id <paramref name="iTunesId"/>.</summary>
    public static string GetiOSAppInfoURLByiTunesId(string iTunesId, Languages.Language lang) =>
        StoreHosts.AppleLookup + "/" + GetLanguageISO2(lang, PlatformKind.IOS) + "/lookup?id=" + iTunesId;

    /// <summary>The two letters by which the platform's store names <paramref name="lang"/> (a country on iOS); "en" or "us" for the rest.</summary>
    public static string GetLanguageISO2(Languages.Language lang, PlatformKind platform)
    {
        var android = platform != PlatformKind.IOS;
        return lang switch
        {
            Languages.Language.Arabic => android ? "ar" : "bh",
            Languages.Language.Chinese => android ? "zh" : "hk",
            Languages.Language.Czech => android ? "cs" : "cz",
            Languages.Language.Danish => android ? "da" : "dk",
            Languages.Language.Greek => android ? "el" : "gr",
            Languages.Language.Japanese => android ? "ja" : "jp",
            Languages.Language.Korean => android ? "ko" : "kr",
            Languages.Language.Swedish => android ? "sv" : "se",
            Languages.Language.Dutch => "nl",
            Languages.Language.Finnish => "fi",
            Languages.Language.French => "fr",
            Languages.Language.German => "de",
            Languages.Language.Italian => "it",
            Languages.Language.Norwegian => "no",
            Languages.Language.Polish => "pl",
            Languages.Language.Portuguese => "pt",
            Languages.Language.Romanian => "ro",
            Languages.Language.Russian => "ru",
            Languages.Language.Spanish => "es",
            Languages.Language.Thai => "th",
            Languages.Language.Turkish => "tr",
            _ => android ? "en" : "us",
        };
    }

    /// <summary>Starts the GET of <paramref name="url"/>; the answer reaches <see cref="onLoaded"/> when it ends.</summary>
    public HttpGet LoadAppInfo(string url)
    {
        operation = StoreRequest.Start(url, OnAppPageLoaded);
        return operation;
    }

    /// <summary>Reads the ended request and tells <see cref="onLoaded"/>; then the request is released and the callback cleared, whatever happened.</summary>
    public void OnAppPageLoaded(HttpGet finished)
    {
        var callback = onLoaded;
        try
        {
            ApplicationInfo? read = null;
            if (!finished.Succeeded)
            {
                Log.Warning("Load Application Page error:" + finished.Error);
            }
            else if (finished.Bytes.Length == 0)
            {
                Log.Error("Application info loaded empty data");
            }
            else
            {
                read = platform == PlatformKind.Android ? ParseAndroidPage(finished.Bytes) : ParseiOSPage(finished.Bytes);
                info = read;
            }
            Tell(callback, read);
        }
        finally
        {
            operation = null;
            onLoaded = null;
            finished.Dispose();
        }
    }

    /// <summary>
    /// Reads an Android store page into <see cref="info"/> (a new record unless one is preset). The icon must be
    /// there; the name, account, screenshot, description and version are read in that order where found, each
    /// search going on from where the last ended. Answers none, with a warning, for a page without the icon or
    /// with a field that never ends.
    /// </summary>
    public ApplicationInfo? ParseAndroidPage(byte[] data)
    {
        var page = data.Length > LargePageBytes
            ? Encoding.UTF8.GetString(data, LargePageSkip, data.Length - LargePageSkip - LargePageTail)
            : Encoding.UTF8.GetString(data);
        info ??= new ApplicationInfo();
        var icon = page.IndexOf(StorePageMarkers.Icon, StringComparison.Ordinal);
        if (icon <= 0)
        {
            Log.Warning("Parse wrong Applciation page");
            KeepWrongPage(page);
            info = null;
            return null;
        }
        if (!ReadAndroidFields(page, icon + StorePageMarkers.Icon.Length, info))
        {
            Log.Warning("Parse wrong Applciation page: a field has no end");
            info = null;
            return null;
        }
        return info;
    }

    /// <summary>Reads the iOS lookup answer; its first result, or none when it has none or is no lookup answer.</summary>
    public ApplicationInfo? ParseiOSPage(byte[] data)
    {
        if (!Json.TryRead<AppiOSLookup>(Encoding.UTF8.GetString(data), out var lookup, out var error))
        {
            Log.Warning("AppiOSLookup is not readable: " + error);
            return null;
        }
        if (lookup?.results is not [var first, ..])
        {
            Log.Error("AppiOSLookup is empty");
            return null;
        }
        return first;
    }

    /// <summary>Tells each listener in turn; one that throws is logged and the others still hear, so a joined refresh always ends.</summary>
    private static void Tell(Action<ApplicationInfo?>? listeners, ApplicationInfo? read)
    {
        if (listeners is null)
        {
            return;
        }
        foreach (var listener in listeners.GetInvocationList())
        {
            Runtime.Guard((Action<ApplicationInfo?>)listener, l => l(read));
        }
    }

    private static bool ReadAndroidFields(string page, int from, ApplicationInfo record)
    {
        var cursor = new PageCursor(page, from);
        if (!cursor.TakeUntil('"', out var icon))
        {
            return false;
        }
        record.artworkUrl100 = icon;
        if (cursor.Find(StorePageMarkers.Name) is > 0 and var name)
        {
            cursor.MoveTo(name + StorePageMarkers.Name.Length);
            if (!cursor.SkipPast('>') || !cursor.TakeUntil('<', out var title))
            {
                return false;
            }
            record.trackName = Utils.UnencodeHtml(title);
        }
        if (cursor.Find(StorePageMarkers.Account) is >= 0 and var account)
        {
            cursor.MoveTo(account + StorePageMarkers.Account.Length);
            if (!cursor.TakeUntil('"', out var link))
            {
                return false;
            }
            record.artistId = ApplicationInfo.androidAccountIdPrefix + link;
        }
        if (cursor.Find(StorePageMarkers.Screenshot) is >= 0 and var screenshot && cursor.FindFrom(screenshot, StorePageMarkers.Source) is >= 0 and var source)
        {
            cursor.MoveTo(source + StorePageMarkers.Source.Length);
            if (!cursor.TakeUntilAny(" \"", out var image))
            {
                return false;
            }
            record.imageURL = image;
        }
        if (cursor.Find(StorePageMarkers.Description) is >= 0 and var description && cursor.FindFrom(description, StorePageMarkers.Content) is >= 0 and var content)
        {
            cursor.MoveTo(content + StorePageMarkers.Content.Length);
            if (!cursor.TakeUntil("\">", out var text))
            {
                return false;
            }
            record.description = text.Length > DescriptionLimit ? text[..DescriptionKept] + Ellipsis : text;
        }
        if (cursor.Find(StorePageMarkers.Version) is >= 0 and var version && page.IndexOf('.', version + StorePageMarkers.Version.Length) is >= 1 and var dot)
        {
            cursor.MoveTo(dot - 1);
            if (!cursor.TakeUntil('<', out var number))
            {
                return false;
            }
            record.version = number;
        }
        return true;
    }

    private static void KeepWrongPage(string page)
    {
        if (Runtime.Current.Folders is not { } folders)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(folders.Cache);
            AtomicFile.WriteAllText(Path.Combine(folders.Cache, WrongPageCopy), page);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The copy is only for looking at later; the parse answers none either way.
        }
    }

    /// <summary>The iOS store's lookup answer.</summary>
    public sealed class AppiOSLookup
    {
        public ApplicationInfo[] results = [];
    }
}

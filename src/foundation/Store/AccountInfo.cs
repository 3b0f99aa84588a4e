using System;
using System.Text;
using Pello.Engine;

namespace Tolvo;

/// <summary>Reads a developer account's store page and picks its first app: an Android package name or an iOS store id.</summary>
public sealed class AccountInfo
{
    /// <summary>The stretch of an Android account page where its apps are listed: from this offset, all but this many bytes of the rest.</summary>
    private const int AndroidSkip = 190000;
    private const int AndroidOmitted = 210000;

    private const int IOSSkip = 15000;
    private const int IOSOmitted = 100000;

    public AccountInfo(PlatformKind platform, Action<string?>? result)
    {
        this.platform = platform;
        this.result = result;
    }

    /// <summary>Told the first app's id, or none.</summary>
    public Action<string?>? result { get; set; }

    public PlatformKind platform { get; }

    /// <summary>Starts the GET of the account's page: on Android <paramref name="accountID"/> is an account path such as "store/apps/dev?id=" and a number, on iOS the artist id.</summary>
    public HttpGet LoadMostImportantApp(string accountID)
    {
        var address = platform == PlatformKind.Android
            ? StoreHosts.AndroidStore + "/" + accountID + "&hl=en"
            : StoreHosts.AppleStore + "/us/developer/id" + accountID;
        return StoreRequest.Start(address, OnPageLoaded);
    }

    /// <summary>Reads the ended request, tells <see cref="result"/> and releases the request.</summary>
    public void OnPageLoaded(HttpGet? finished)
    {
        try
        {
            if (finished is null)
            {
                Log.Warning("Load Account page with NULL operation");
                result?.Invoke(null);
                return;
            }
            if (!finished.Succeeded)
            {
                Log.Warning("Load Account page error:" + finished.Error);
                result?.Invoke(null);
                return;
            }
            result?.Invoke(platform == PlatformKind.Android ? FirstAndroidApp(finished.Bytes) : FirstIOSApp(finished.Bytes));
        }
        finally
        {
            finished?.Dispose();
        }
    }

    /// <summary>The package name after the page's first app link; none when the page is too short or has none.</summary>
    public static string? FirstAndroidApp(byte[] data)
    {
        var page = Window(data, AndroidSkip, AndroidOmitted);
        var at = page?.IndexOf(StorePageMarkers.FirstApp, StringComparison.Ordinal) ?? -1;
        if (page is null || at <= 0)
        {
            return null;
        }
        var cursor = new PageCursor(page, at + StorePageMarkers.FirstApp.Length);
        return cursor.TakeUntil('"', out var id) ? id : null;
    }

    /// <summary>The store id after the first app address of the page; none when the page is too short or has none.</summary>
    public static string? FirstIOSApp(byte[] data)
    {
        var appAddress = StoreHosts.AppleStore + "/us/app/";
        var page = Window(data, IOSSkip, IOSOmitted);
        var at = page?.IndexOf(appAddress, StringComparison.Ordinal) ?? -1;
        if (page is null || at <= 0)
        {
            return null;
        }
        var cursor = new PageCursor(page, at);
        var target = cursor.Find(StorePageMarkers.TargetId);
        if (target < 0)
        {
            return null;
        }
        cursor.MoveTo(target + StorePageMarkers.TargetId.Length);
        return cursor.TakeUntil(StorePageMarkers.QuoteEntity, out var id) ? id : null;
    }

    private static string? Window(byte[] data, int skip, int omitted) =>
        data.Length - omitted > 0 ? Encoding.UTF8.GetString(data, skip, data.Length - omitted) : null;
}

using System;
using System.Collections;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Once a day on Android, reads this app's store page and compares the version there with the app's own. While
/// the app is older the update prompt shows at every start; after 14 days its cancel button quits the app. A
/// failed check withdraws a pending update.
/// </summary>
public static partial class CheckVersionModule
{
    public const string dataLastCheckVersionPref = "dateVersLastCheck";
    public const string firstRequereUpdatePref = "dateFirstRequereUpdate";
    public const string requereUpdateVersionPref = "requereVersionUpdateStr";

    private const int CheckEveryDays = 1;

    /// <summary>Characters after the version marker in which the version is looked for.</summary>
    private const int VersionWindow = 120;

    /// <summary>Only a version text of this many characters counts ("1.2.3", "10.2.3").</summary>
    private const int ShortestVersion = 4;
    private const int LongestVersion = 5;

    /// <summary>Raised with the store's version text after each comparison.</summary>
    public static event Action<string>? OnVersionChecked;

    /// <summary>Checks now when the network is up and a day has passed since the last check; otherwise shows what the last check found.</summary>
    public static void CheckVersion()
    {
        if (Platform.Reachability != NetworkReachability.NotReachable && Utils.HasTimePassed(dataLastCheckVersionPref, CheckEveryDays, true))
        {
            CoroutineHandler.Start(DownloadVersionGooglePlay());
            return;
        }
        ShowCheckResult();
    }

    /// <summary>Reads this app's Android store page and looks for its version; a failure withdraws a pending update.</summary>
    public static IEnumerator DownloadVersionGooglePlay()
    {
        var address = StoreHosts.AndroidStore + "/store/apps/details?id=" + ConstSettings.GetApplicationAlias(Platform.Kind) + "&hl=en";
        string? page = null;
        string? error = null;
        // The request is released when it ends: what it brought is read in its callback.
        yield return StoreRequest.Fetch(address, finished =>
        {
            page = finished.Succeeded ? finished.Text : null;
            error = finished.Error;
        });
        if (page is not null)
        {
            Utils.SetCurrentTimeToPref(dataLastCheckVersionPref);
            if (ParsePage(page))
            {
                yield break;
            }
        }
        else
        {
            Log.Warning("Check version on market failed! Error:" + error);
        }
        WithdrawUpdate();
    }

    /// <summary>
    /// Finds the version after the page's version marker and compares it: true when a candidate was found (of the
    /// right length or not), false when the page has no version.
    /// </summary>
    public static bool ParsePage(string page)
    {
        var marker = page.IndexOf(StorePageMarkers.Version, StringComparison.Ordinal);
        if (marker <= 0)
        {
            return false;
        }
        var start = marker + StorePageMarkers.Version.Length;
        var window = page.Substring(start, Math.Min(VersionWindow, page.Length - start));
        Log.Info(window);
        for (var i = window.IndexOf('>'); i >= 0; i = window.IndexOf('>', i + 1))
        {
            if (i + 1 >= window.Length || window[i + 1] == '<' || !char.IsAsciiDigit(window[i + 1]))
            {
                continue;
            }
            var end = window.IndexOf('<', i + 1);
            if (end < 0)
            {
                return true;
            }
            var candidate = window[(i + 1)..end];
            if (candidate.Length is >= ShortestVersion and <= LongestVersion)
            {
                if (CompareVersion(candidate))
                {
                    ShowCheckResult();
                }
            }
            else
            {
                Log.Warning(FormattableString.Invariant($"Check version on market failed! Error: wrong version size {candidate.Length} chars."));
            }
            return true;
        }
        Log.Warning("Check version on market failed! Error: not found version");
        return false;
    }

    /// <summary>
    /// Records whether the store's <paramref name="loadedVersion"/> is newer than the app, keeping the date the
    /// update was first seen. False, with nothing changed, for a text that is no version number.
    /// </summary>
    public static bool CompareVersion(string loadedVersion)
    {
        if (loadedVersion.Length > 0 && !Version.TryParse(loadedVersion, out _))
        {
            Log.Warning("Check version on market failed! Error: '" + loadedVersion + "' is no version number.");
            return false;
        }
        if (!IsOlderThan(loadedVersion))
        {
            StoredSettings.DeleteKey(firstRequereUpdatePref);
            StoredSettings.DeleteKey(requereUpdateVersionPref);
            NextFrameCall.SavePrefs();
            Log.Info("Version in market: '" + loadedVersion + "' no update required.");
        }
        else
        {
            StoredSettings.SetString(requereUpdateVersionPref, loadedVersion);
            NextFrameCall.SavePrefs();
            if (!StoredSettings.HasKey(firstRequereUpdatePref))
            {
                Utils.SetCurrentTimeToPref(firstRequereUpdatePref);
            }
            Log.Warning("Version in market: '" + loadedVersion + "' need update.");
        }
        OnVersionChecked?.Invoke(loadedVersion);
        return true;
    }

    /// <summary>Whether the store has a newer version than the app, as the last check found.</summary>
    public static bool IsAvailableUpdateApp() => IsOlderThan(StoredSettings.GetString(requereUpdateVersionPref, string.Empty));

    /// <summary>Whether the app's own version is lower than <paramref name="version"/>; false for an empty text or one that is no version.</summary>
    private static bool IsOlderThan(string version) =>
        version.Length > 0 && Version.TryParse(version, out var store) && Version.TryParse(Platform.Version, out var own) && own < store;

    private static void WithdrawUpdate()
    {
        StoredSettings.DeleteKey(firstRequereUpdatePref);
        StoredSettings.DeleteKey(requereUpdateVersionPref);
        NextFrameCall.SavePrefs();
    }
}

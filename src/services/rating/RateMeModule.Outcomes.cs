using Pello.Engine;

namespace Tolvo.Rating;

/// <summary>What the dialog's stars and buttons lead to: a positive star rates after a second, the rate button and the cross count the outcome and end the dialog.</summary>
public static partial class RateMeModule
{
    /// <summary>Game seconds after a positive star before the app is rated by itself.</summary>
    public const double RateDelay = 1;

    /// <summary>
    /// Opens this app's store page. On a system without a store (a phone's stand-in on a computer) there is no page
    /// to open, which is said once in the log; elsewhere an empty link is an error. Either way nothing opens.
    /// </summary>
    public static void RateApplication()
    {
        if (!HasStore(Platform.Kind))
        {
            Log.Info("RateMeDialogue: no store on " + Platform.Kind + "; no page opens");
            return;
        }
        var link = ConstSettings.GetApplicationMarketURL();
        if (link.Length < 2)
        {
            Log.Error("RateMeDialogue: package_name is empty");
            return;
        }
        Log.Info("RateMeDialogue: open URL=" + link);
        Platform.OpenAddress(link);
    }

    /// <summary>A star was chosen: a positive one rates after <see cref="RateDelay"/> unless the child acts first.</summary>
    public static void OnStarClicked(bool _positive, double x)
    {
        _ = x;
        positive = _positive;
        if (!positive)
        {
            return;
        }
        DelayedCallHandler.StopDelayedCall(d_rate);
        d_rate = DelayedCallHandler.DelayedCallScaled(OnRateClicked, RateDelay, true);
    }

    /// <summary>Counts the outcome of the star chosen, rating the app for a positive one, and ends the dialog.</summary>
    public static void OnRateClicked()
    {
        DelayedCallHandler.StopDelayedCall(d_rate);
        d_rate = null;
        if (positive)
        {
            Store(positive_pref, ++positive_val);
            RateApplication();
        }
        else
        {
            Store(negative_pref, ++negative_val);
        }
        ShowDialogue(false, false, true);
        closeDialogue.Invoke(positive);
    }

    /// <summary>The cross: after a positive star it rates, otherwise it counts a close; the dialog ends either way.</summary>
    public static void OnClosed()
    {
        if (positive)
        {
            OnRateClicked();
        }
        else
        {
            Store(closed_pref, ++closed_val);
            ShowDialogue(false, false, true);
        }
        closeDialogue.Invoke(positive);
    }

    private static void Store(string key, int value)
    {
        StoredSettings.SetInt(key, value);
        NextFrameCall.SavePrefs();
    }

    private static bool HasStore(PlatformKind platform) => platform is PlatformKind.Android or PlatformKind.IOS;
}

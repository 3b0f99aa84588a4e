using Pello.Engine;

namespace Tolvo;

public static partial class CheckVersionModule
{
    /// <summary>Days an update may be put off; after them the prompt's cancel button quits the app.</summary>
    private const int GraceDays = 14;

    /// <summary>The app-load hook: on Android the check runs on the next frame; elsewhere there is no store to ask.</summary>
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(CheckVersionModule));
        if (Platform.Kind == PlatformKind.Android)
        {
            NextFrameCall.Add(CheckVersion);
        }
    }

    /// <summary>
    /// Shows the update prompt while an update is pending. Within the grace days its cancel button and a tap beside
    /// it close it; after them cancel quits the app and the prompt stays.
    /// </summary>
    public static void ShowCheckResult()
    {
        if (!IsAvailableUpdateApp())
        {
            return;
        }
        var late = Utils.HasTimePassed(firstRequereUpdatePref, GraceDays, false);
        var prompt = WarningPanel.ShowUpdateApplication();
        if (late)
        {
            prompt.OnCancel(Platform.Quit, false).OnFadeClick(null, false);
        }
        else
        {
            prompt.OnCancel(null, true).OnFadeClick(null, true);
        }
    }
}

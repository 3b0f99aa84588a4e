using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// A wait a routine yields until the network can be reached, one step a frame. A new state of the network is
/// seen for one step before anything shows; while the network stays out of reach a warning panel, above the fade
/// screen, says the app waits for it, with its busy indicator. A carrier's network ends the wait unless the user
/// chose a local network only; then the panel recommends one, with a toggle to keep that choice.
/// </summary>
public sealed class WaitAllowInternet : IYield
{
    /// <summary>No reachability value: the first step always sees a new state.</summary>
    private const int NoneSeen = 255;

    private readonly Func<bool>? IsStillWaitReachable;
    private readonly Func<bool>? isDisplayDialog;

    /// <param name="IsStillWaitReachable">While it answers true the wait goes on; none waits until the network is reachable.</param>
    /// <param name="isDisplayDialog">Whether the prompt may show now; none means yes.</param>
    public WaitAllowInternet(Func<bool>? IsStillWaitReachable = null, Func<bool>? isDisplayDialog = null)
    {
        this.IsStillWaitReachable = IsStillWaitReachable;
        this.isDisplayDialog = isDisplayDialog;
    }

    /// <summary>The user chose to load over a local network only.</summary>
    public static bool isUseWiFiOnly { get; set; }

    public bool dialogVisible { get; private set; }

    /// <summary>The reachability seen at the previous step.</summary>
    public int currentReachability { get; private set; } = NoneSeen;

    /// <summary>The prompt shown, or none.</summary>
    public WarningPanel? panel { get; private set; }

    public bool KeepWaiting => Step();

    /// <summary>"Waiting for network connection", in Russian when that is the language.</summary>
    public static string LangTextWaitNetworcConnection() =>
        Languages.GetLanguage() == Languages.Language.Russian ? "Ожидание сетевого подключения" : "Waiting for network connection";

    /// <summary>Gives up the choice of a local network only.</summary>
    public static void WarningMessageCancel() => isUseWiFiOnly = false;

    public void Reset()
    {
    }

    /// <summary>Closes the prompt, when it shows.</summary>
    public void HideMessage()
    {
        if (!dialogVisible)
        {
            return;
        }
        if (panel.IsAlive())
        {
            panel!.HideMessage();
        }
        panel = null;
        dialogVisible = false;
    }

    /// <summary>One step: false ends the wait.</summary>
    private bool Step()
    {
        var reachability = Platform.Reachability;
        if (reachability == NetworkReachability.LocalNetwork || (reachability == NetworkReachability.CarrierDataNetwork && !isUseWiFiOnly))
        {
            HideMessage();
            return false;
        }
        if (IsStillWaitReachable is not null && !IsStillWaitReachable())
        {
            HideMessage();
            return false;
        }
        if ((int)reachability != currentReachability)
        {
            currentReachability = (int)reachability;
            HideMessage();
            return true;
        }
        if (isDisplayDialog is not null && !isDisplayDialog())
        {
            HideMessage();
            return true;
        }
        if (!dialogVisible)
        {
            panel = reachability == NetworkReachability.CarrierDataNetwork
                ? ShowLocalNetworkPrompt()
                : WarningPanel.Show(LangTextWaitNetworcConnection(), true, true).SetEndlessProgress(true);
            dialogVisible = true;
        }
        return true;
    }

    /// <summary>
    /// The prompt over a carrier's network: it recommends a local network, with the choice kept on. Accepting keeps
    /// the toggle's state as the choice, cancelling gives the choice up; either closes the prompt, and the wait shows
    /// it again only once the network changes.
    /// </summary>
    private static WarningPanel ShowLocalNetworkPrompt()
    {
        var russian = Languages.GetLanguage() == Languages.Language.Russian;
        var prompt = WarningPanel.Show(russian ? "Рекомендуется использовать только сеть WiFi" : "Recommended to use WiFi only", true, true)
            .SetToggle(russian ? "Использовать WiFi сеть" : "Using WiFi only", null, true);
        prompt.OnAccept(
            () =>
            {
                var choice = isUseWiFiOnly;
                if (prompt.TryGetToggleValue(ref choice))
                {
                    isUseWiFiOnly = choice;
                }
            },
            true);
        return prompt.OnCancel(WarningMessageCancel, true);
    }
}

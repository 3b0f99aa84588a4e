using System.Collections.Generic;
using Pello.Engine;
using Project.Buttons;
using Tolvo;

namespace Project;

/// <summary>
/// A button to one of the app's pages on a social network: its address is the text of <see cref="linkKey"/> in the
/// current language, refreshed when it starts, is enabled and a language loads. A tap asks for the connection
/// check of social networks first, then opens the address with the system: only an absolute web or mail
/// address, handed over as it is and never through a shell.
/// </summary>
public sealed class SocialButton : CustomButton
{
    public const string EventName = "social";
    public const string TapField = "tap_social";

    public string linkKey = string.Empty;
    public string? url;

    /// <summary>The network's name, for analytics.</summary>
    public string name = string.Empty;

    public bool reportAnalytics;

    /// <summary>Opens the page, when there is an address; a refused address is logged by the platform.</summary>
    public void Open()
    {
        if (url is null)
        {
            return;
        }
        Platform.OpenAddress(url);
        if (reportAnalytics)
        {
            AnalyticsManager.Log(EventName, new Dictionary<string, object> { [TapField] = name });
        }
    }

    protected override void DoOnClick() => PopupController.Instance?.CheckConnection(PopupController.ConnectionDialogType.SocianNet, Open);

    protected override void OnEnabled() => Refresh();

    protected override void OnFirstFrame()
    {
        Refresh();
        LocalizationManager.OnLanguageLoaded += OnLanguageLoaded;
    }

    protected override void OnDestroyed() => LocalizationManager.OnLanguageLoaded -= OnLanguageLoaded;

    private void OnLanguageLoaded(Languages.Language language) => Refresh();

    private void Refresh() => url = LocalizationManager.GetString(linkKey);
}

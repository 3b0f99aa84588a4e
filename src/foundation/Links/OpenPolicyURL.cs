using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>A button that opens the privacy policy, or the terms of use, from the settings; it hides when that address is empty.</summary>
public sealed class OpenPolicyURL : PointerClickBase
{
    /// <summary>Opens the terms of use instead of the privacy policy.</summary>
    public bool openTermsOfUse { get; set; }

    /// <summary>The page's address for this platform's store build.</summary>
    public string GetURL()
    {
        var settings = TolvoSettings.settings;
        return Platform.Kind == PlatformKind.IOS
            ? openTermsOfUse ? settings.ios_terms_url : settings.ios_policy_url
            : openTermsOfUse ? settings.android_terms_url : settings.android_policy_url;
    }

    protected override void Click(PointerEventData eventData) => LinkOpener.Open(GetURL());

    protected override void OnFirstFrame()
    {
        if (GetURL().Length == 0)
        {
            Object.SetActive(false);
        }
    }
}

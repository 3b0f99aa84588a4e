using System;
using Pello.Engine;

namespace Tolvo.Ads;

/// <summary>
/// The advertising service's one banner: where it sits, whether it is switched on, and how large it is on the
/// screen. It reports, on a later frame, when it was presented, failed or was hidden, naming itself.
/// </summary>
public interface IBannerView
{
    BannerPosition Position { get; set; }

    AdSize Size { get; }

    bool IsActive { get; }

    /// <summary>Switches the banner on or off; the report follows on a later frame.</summary>
    void SetActive(bool active);

    /// <summary>Its rectangle's size in screen units.</summary>
    Vec2 ScreenSize { get; }

    event Action<IBannerView>? Presented;

    /// <summary>Raised with the view and the name of the error.</summary>
    event Action<IBannerView, string>? Failed;

    event Action<IBannerView>? Hidden;
}

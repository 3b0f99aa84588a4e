namespace Tolvo.Ads;

/// <summary>Where a banner sits on the screen, as the advertising service numbers the places.</summary>
public enum BannerPosition
{
    TopCenter = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomCenter = 3,
    BottomLeft = 4,
    BottomRight = 5,

    /// <summary>No place chosen; as the place for a darkening screen it means that the banner hides.</summary>
    Undefined = 7,
}

namespace Tolvo.Ads;

/// <summary>Sizes of a banner as the advertising service names them.</summary>
public enum AdSize
{
    /// <summary>Not chosen.</summary>
    None = 0,

    /// <summary>The standard banner, a strip six and a half times as wide as it is high.</summary>
    Banner = 1,
}

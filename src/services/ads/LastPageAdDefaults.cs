namespace Tolvo.Ads;

/// <summary>
/// The deployment's settings of the last-page advertisement: the content shown until a store entry is loaded, and
/// the maker's link domain. No address is configured in this app, so the default content links nowhere.
/// </summary>
public static class LastPageAdDefaults
{
    public const string AdText = "Educational and entertaining games for Kids";

    public static string Headline { get; set; } = "Pello";

    /// <summary>The maker's developer page in the Android store.</summary>
    public static string AndroidDeveloperPage { get; set; } = string.Empty;

    /// <summary>The maker's developer page in the iOS store.</summary>
    public static string IOSDeveloperPage { get; set; } = string.Empty;

    public static string ImageURL { get; set; } = string.Empty;

    public static string IconURL { get; set; } = string.Empty;

    /// <summary>The maker's domain for links that open the store's app page on any device, without a trailing "/".</summary>
    public static string LinkDomain { get; set; } = string.Empty;
}

namespace Tolvo.Ads;

/// <summary>The advertising service's settings as the build made them: the banner size it would make by itself, and the kinds it may show.</summary>
public sealed class AdsSdkSettings
{
    /// <summary>The banner the service makes on its own; <see cref="AdSize.None"/> makes none.</summary>
    public AdSize BannerSize { get; set; } = AdSize.Banner;

    public AdTypeFlags AllowedAdTypes { get; set; } = AdTypeFlags.Everything;
}

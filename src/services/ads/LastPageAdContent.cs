namespace Tolvo.Ads;

/// <summary>The last-page advertisement: a headline, a short text, a link, a picture and an icon; its fields are also those of its cache file.</summary>
public sealed class LastPageAdContent
{
    public string headline = string.Empty;
    public string adText = string.Empty;
    public string destinationURL = string.Empty;
    public string imageURL = string.Empty;
    public string iconURL = string.Empty;
}

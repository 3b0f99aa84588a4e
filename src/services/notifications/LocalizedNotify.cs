namespace Tolvo.Notifications;

/// <summary>A notification's title and message in one system language.</summary>
public sealed class LocalizedNotify
{
    public Languages.Language lang = Languages.Language.English;
    public string title = string.Empty;
    public string message = string.Empty;
}

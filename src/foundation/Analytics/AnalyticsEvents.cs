namespace Tolvo;

/// <summary>Event names of the base library; a value's name is the event's name.</summary>
public enum AnalyticsEvents
{
    StartApplication = 0,
    CloseApplication = 1,
    LogScreen = 2,
    Promo = 3,
    VersionApplication = 4,
    Custom = 7,
    LevelComplete = 10,
    DownloadFromServer = 11,
    Notification = 12,
}

namespace Tolvo.Notifications;

/// <summary>
/// The device's notification plugin: the static calls its class offers, which store and fire notifications outside
/// the app. A notification comes as its JSON record; the texts it answers are the plugin's own.
/// </summary>
public interface INotificationPlugin
{
    void InitNotification(string json);

    void CancelNotificationById(int id);

    void CancelAllNotification();

    void RestoreNotifications();

    void CancelObsoleteNotifications();

    string? GetAllSavedNotificationsString();

    string? GetLastIntentContent();
}

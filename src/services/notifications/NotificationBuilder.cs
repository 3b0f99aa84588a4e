using System;
using Pello.Engine;

namespace Tolvo.Notifications;

/// <summary>
/// Schedules one notification, authored in its scene, a few seconds after the scene starts: its texts in the
/// system language, its fire time tomorrow at the authored minute after midnight. A repeating one is scheduled once
/// per installation, a one-time one on every run.
/// </summary>
public sealed class NotificationBuilder : Component
{
    /// <summary>Game seconds after the scene starts before the notification is scheduled.</summary>
    public const double BuildDelay = 3;

    /// <summary>The stored mark of a repeating notification already scheduled, followed by its id.</summary>
    public const string ScheduledPrefix = "BuildNotify_";

    public bool awakeBuild = true;

    /// <summary>The notification; its <see cref="NativeNotifications.Builder.targetTime"/> is authored as minutes after midnight.</summary>
    public NativeNotifications.Builder info = new();

    public LocalizedNotify[] localizedText = [];

    /// <summary>Schedules the notification now.</summary>
    public void Build()
    {
        if (info.repeatRate != 0)
        {
            if (info.id == -1)
            {
                info.id = NativeNotifications.RandomId();
            }
            var key = ScheduledPrefix + info.id.ToString(Device.Invariant);
            if (StoredSettings.HasKey(key))
            {
                return;
            }
            StoredSettings.SetString(key, "1");
        }
        if (SelectText(Languages.GetSystemLanguage()) is not { } text)
        {
            Log.Error("NotificationBuilder: localized text for not found.");
            return;
        }
        var tomorrow = Runtime.Current.Device.Now.Date.AddDays(1);
        info.TargetTime(tomorrow.AddMinutes(info.targetTime));
        info.title = text.title;
        info.message = text.message;
        info.Build();
    }

    /// <summary>The entry in <paramref name="lang"/>, else the English one, else the first; none when there is none.</summary>
    public LocalizedNotify? SelectText(Languages.Language lang) =>
        Array.Find(localizedText, t => t.lang == lang) ?? Array.Find(localizedText, static t => t.lang == Languages.Language.English) ?? (localizedText.Length > 0 ? localizedText[0] : null);

    protected override void OnCreated()
    {
        if (awakeBuild && NativeNotifications.RunsOnAndroid)
        {
            this.Invoke(Build, BuildDelay, false, true);
        }
    }
}

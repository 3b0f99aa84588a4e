using System;
using System.Globalization;
using Pello.Engine;

namespace Tolvo.Notifications;

public static partial class NativeNotifications
{
    /// <summary>
    /// One notification: its fields, in this order, are also the keys of the JSON record the plugin receives. Setters
    /// return the builder, so a notification is written as one chain ending in <see cref="Build"/>.
    /// </summary>
    public sealed class Builder
    {
        private const long MillisPerDay = 86_400_000;

        /// <summary>-1 chooses a random id when built.</summary>
        public int id = -1;
        public string? title;
        public string? message;

        /// <summary>When it fires, in milliseconds since 1970-01-01 UTC; 0 is not set.</summary>
        public long targetTime;

        /// <summary>Its repeat period in milliseconds; 0 does not repeat.</summary>
        public long repeatRate;
        public string intentInfo = string.Empty;
        public int sound = 1;
        public int visibleIcon = 1;
        public string url = string.Empty;
        public string backgroundName = defaultBackgroundName;
        public string smallIconName = defaultSmallIconName;
        public string styleName = defaultStyleName;

        public Builder()
        {
        }

        public Builder(string title, string message)
            : this(RandomId(), title, message)
        {
        }

        public Builder(int id, string title, string message)
        {
            this.id = id;
            this.title = title;
            this.message = message;
        }

        public Builder DelayMillis(long delay)
        {
            targetTime = NowMillis() + delay;
            return this;
        }

        public Builder DelaySeconds(long delay) => DelayMillis(delay * 1000);

        public Builder TargetTime(DateTime time)
        {
            targetTime = (long)(time.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds;
            return this;
        }

        /// <summary>The next <paramref name="day"/> of the week (Sunday 0 to Saturday 6), today included, at <paramref name="hours"/>:<paramref name="minutes"/> local time.</summary>
        public Builder TargetTime(int day, int hours, int minutes)
        {
            var start = Runtime.Current.Device.Now.Date.AddMinutes(1);
            var next = start.AddDays((day + 7 - (int)start.DayOfWeek) % 7);
            return TargetTime(next.AddHours(hours).AddMinutes(minutes));
        }

        public Builder RepeatMillis(long repeatRate)
        {
            this.repeatRate = repeatRate;
            return this;
        }

        public Builder RepeatSeconds(long repeatRate) => RepeatMillis(repeatRate * 1000);

        public Builder RepeatDays(long days) => RepeatMillis(days * MillisPerDay);

        public Builder OpenIntent(string intentInfo)
        {
            this.intentInfo = intentInfo;
            return this;
        }

        public Builder Sound(bool enabled)
        {
            sound = enabled ? 1 : 0;
            return this;
        }

        public Builder VisibleIcon(bool isVisible)
        {
            visibleIcon = isVisible ? 1 : 0;
            return this;
        }

        public Builder OpenUrl(string url)
        {
            this.url = url;
            return this;
        }

        /// <summary>Kept for callers of a numbered style; it changes nothing.</summary>
        public Builder StyleType(int type)
        {
            _ = type;
            return this;
        }

        public Builder StyleType(string name)
        {
            styleName = name;
            return this;
        }

        public Builder Background(string resName)
        {
            backgroundName = resName;
            return this;
        }

        public Builder SmallIcon(string smallIconName)
        {
            this.smallIconName = smallIconName;
            return this;
        }

        /// <summary>
        /// Schedules the notification with the plugin. The first build of an installation cancels the notifications of
        /// older versions; one without a fire time is an error and schedules nothing.
        /// </summary>
        public void Build()
        {
            if (StoredSettings.GetInt(ObsoletePref) != 1)
            {
                StoredSettings.SetInt(ObsoletePref, 1);
                CancelObsoleteNotifications();
            }
            if (targetTime == 0)
            {
                Log.Error("NativeNotifications: Unable to build a notification without target time.");
                return;
            }
            if (id == -1)
            {
                id = RandomId();
            }
            var json = Json.Write(this);
            Call("initNotification", 2, p => p.InitNotification(json));
            if (Platform.IsDebugBuild)
            {
                Log.Info(Describe());
            }
        }

        private string Describe() => string.Create(CultureInfo.InvariantCulture,
            $"Build NativeNotification Id: {id}\nMsg: {title} | {message}\nTime: {targetTime} Repeat: {repeatRate}\nStyle: {styleName}\nBackground: {backgroundName}\nSmall Icon: {smallIconName}\nIcon: {visibleIcon}\nTarget URL: {url}");

        private static long NowMillis() => (long)(Runtime.Current.Device.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
    }
}

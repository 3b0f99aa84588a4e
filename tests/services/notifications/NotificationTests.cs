/*
 * Follows notifications from NativeNotifications.Builder to the plugin, and covers the scene
 * component NotificationBuilder and the phone's LocalNotifications store. Plugin registers a
 * FakePlugin, whose Calls list holds the recorded calls in order and whose Sent list holds the
 * JSON of each notification. It is called after the fixture is created and before the first Build,
 * since that Build already calls the plugin. Expected times are worked out from the fixture's
 * clock, which stands at noon UTC.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Tolvo.Local;
using Tolvo.Notifications;
using Xunit;

namespace Tolvo.Tests;

public sealed class NotificationTests
{
    [Fact]
    public void ANotificationWithoutATimeIsAnErrorAfterTheFirstBuildCancelledTheObsoleteOnes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        var plugin = Plugin();
        new NativeNotifications.Builder(5, "Hi", "There").Build();
        new NativeNotifications.Builder(6, "Hi", "Again").Build();
        // The first Build asks the plugin to cancel obsolete notifications even though it then
        // fails for want of a time. The second Build fails the same way but does not ask again,
        // and the stored setting is 1.
        Assert.Equal(["cancelObsoleteNotifications"], plugin.Calls);
        Assert.Equal(1, StoredSettings.GetInt(NativeNotifications.ObsoletePref));
        Assert.Equal(2, f.Logged.FindAll(e => e.Message == "NativeNotifications: Unable to build a notification without target time.").Count);
    });

    [Fact]
    public void ABuiltNotificationReachesThePluginAsItsRecordInFieldOrder() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var plugin = Plugin();
        var builder = new NativeNotifications.Builder("Come back", "Pello misses you").DelaySeconds(60).RepeatDays(2).Sound(false);
        // No id was given, so one is picked between 50 and 1499, both included; the JSON check has
        // to read it from the builder.
        Assert.InRange(builder.id, 50, 1499);
        builder.Build();
        var json = plugin.Sent[0];
        // Times are in milliseconds: the target is the fixture's noon plus 60,000, and two days of
        // repeat are 172,800,000. Matching the raw text also fixes the order of the fields.
        Assert.StartsWith("{\"id\":" + builder.id + ",\"title\":\"Come back\",\"message\":\"Pello misses you\",\"targetTime\":1780315260000,\"repeatRate\":172800000,", json);
        Assert.EndsWith("\"sound\":0,\"visibleIcon\":1,\"url\":\"\",\"backgroundName\":\"tolvo_style_1\",\"smallIconName\":\"ic_notify_small_gamepad\",\"styleName\":\"tolvo_notification_default\"}", json);
    });

    [Fact]
    public void ADayOfTheWeekIsTheNextOneFromTodayAtTheTimeGiven() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var today = Runtime.Current.Device.Now.Date;
        // Adding 7 keeps the remainder from going negative: on a Monday (3 + 7 - 1) % 7 is 2 days
        // ahead, on a Wednesday it is 0, which means today. The extra minute is part of the
        // expected result, so 9:30 is scheduled as 9:31.
        var wednesday = today.AddMinutes(1).AddDays((3 + 7 - (int)today.DayOfWeek) % 7).AddHours(9).AddMinutes(30);
        var builder = new NativeNotifications.Builder().TargetTime(3, 9, 30);
        Assert.Equal(DateTime.UnixEpoch.AddMilliseconds(builder.targetTime), wednesday.ToUniversalTime());
        Assert.Equal(DayOfWeek.Wednesday, wednesday.DayOfWeek);
    });

    [Fact]
    public void AFailingPluginIsLoggedOnceAndNotCalledAgain() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone) { ErrorsExpected = true };
        var plugin = Plugin();
        plugin.Fails = true;
        new NativeNotifications.Builder(7, "A", "B").DelaySeconds(5).Build();
        // The plugin works again from here, yet nothing may be sent: the first failure has already
        // made NativeNotifications invalid.
        plugin.Fails = false;
        new NativeNotifications.Builder(8, "A", "B").DelaySeconds(5).Build();
        Assert.Empty(plugin.Sent);
        Assert.False(NativeNotifications.IsValid);
        // The error names cancelObsoleteNotifications because that is the first call a Build
        // makes, so the notification itself was never tried.
        Assert.Single(f.Logged, e => e.Message.StartsWith("NativeNotifications: Exeption in method cancelObsoleteNotifications with 1 args\n"));
    });

    [Fact]
    public void ASceneBuilderSchedulesARepeatingOneOncePerInstallationAndAOneTimeOneEveryRun() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var plugin = Plugin();
        Scene.Register("Menu", static s =>
        {
            s.Add(new SceneObject("Daily") { Components = { Reminder(repeat: true) } });
            s.Add(new SceneObject("Once") { Components = { Reminder(repeat: false) } });
        });
        Scene.Load("Menu");
        // The component waits BuildDelay seconds before it schedules; at 60 frames a second, plus
        // two spare frames, the wait is over.
        f.Step((int)(NotificationBuilder.BuildDelay * 60) + 2);
        Scene.Load("Menu");
        f.Step((int)(NotificationBuilder.BuildDelay * 60) + 2);
        // The first load sends both notifications and the second only the one-time one, which
        // makes three. The repeating one is held back by the setting stored under its id, 700.
        Assert.Equal(3, plugin.Sent.Count);
        Assert.Equal("1", StoredSettings.GetString(NotificationBuilder.ScheduledPrefix + "700"));
        // A scene builder's time is given in minutes after local midnight, so 540 is nine o'clock.
        // The plugin receives it as UTC milliseconds, for the next day.
        var tomorrowAtNine = Runtime.Current.Device.Now.Date.AddDays(1).AddMinutes(9 * 60).ToUniversalTime();
        Assert.Contains("\"targetTime\":" + (long)(tomorrowAtNine - DateTime.UnixEpoch).TotalMilliseconds, plugin.Sent[0]);
        Assert.Contains("\"title\":\"Time to play\"", plugin.Sent[0]);
    });

    /// <summary>
    /// Russian has its own text and German does not, so German falls back to English. Below, a list
    /// without English gives its first entry, the French one, and an empty list gives null.
    /// </summary>
    [Theory]
    [InlineData(Languages.Language.Russian, "Пора играть")]
    [InlineData(Languages.Language.German, "Time to play")]
    public void TheTextsAreTheLanguagesElseEnglishElseTheFirst(Languages.Language system, string title)
    {
        var builder = Reminder(repeat: false);
        Assert.Equal(title, builder.SelectText(system)!.title);
        builder.localizedText = [new LocalizedNotify { lang = Languages.Language.French, title = "Jouons" }, new LocalizedNotify { lang = Languages.Language.Russian, title = "Играем" }];
        Assert.Equal("Jouons", builder.SelectText(Languages.Language.German)!.title);
        builder.localizedText = [];
        Assert.Null(builder.SelectText(Languages.Language.German));
    }

    [Fact]
    public void OnAPhoneTheStandInKeepsTheNotificationsAcrossRunsAndDropsThoseThatPassed() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        f.Boot("InitScene");
        // No fake is registered here, so these go to the phone's own store.
        new NativeNotifications.Builder(21, "Later", "Play again").DelaySeconds(3600).Build();
        new NativeNotifications.Builder(22, "Past", "Gone").TargetTime(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc)).Build();
        // A new instance reads what was saved, as the next run of the app would. Loading alone
        // does not drop number 22, although its time has passed.
        var again = new LocalNotifications();
        Assert.Equal([21, 22], again.Kept.Select(static n => n.id));
        Assert.Contains("#21 \"Later\" Play again at 2026-06-01 13:00 UTC", NativeNotifications.GetAllNotifications());
        again.CancelObsoleteNotifications();
        // Another new instance shows that the removal was saved too and not just made in memory.
        Assert.Equal([21], new LocalNotifications().Kept.Select(static n => n.id));
        Assert.Contains(f.Logged, e => e.Message.StartsWith("LocalNotifications ► kept #21"));
    });

    [Fact]
    public void OnADesktopNothingReachesAPlugin() => Isolated.Run(static () =>
    {
        // The default fixture is a desktop. The plugin is registered all the same, so the empty
        // list shows that the device kind blocks even the clean-up call, and the query gives null
        // instead of the fake's "none".
        using var f = new EngineFixture();
        var plugin = Plugin();
        new NativeNotifications.Builder(9, "A", "B").DelaySeconds(5).Build();
        Assert.Empty(plugin.Calls);
        Assert.Null(NativeNotifications.GetAllNotifications());
    });

    /// <summary>
    /// The repeating form has the fixed id 700, so its stored key can be checked, and a rate of
    /// 86,400,000 milliseconds, one day. The target time is in minutes here, unlike the
    /// milliseconds in the JSON.
    /// </summary>
    private static NotificationBuilder Reminder(bool repeat) => new()
    {
        info = new NativeNotifications.Builder { id = repeat ? 700 : -1, targetTime = 9 * 60, repeatRate = repeat ? 86_400_000 : 0 },
        localizedText =
        [
            new LocalizedNotify { lang = Languages.Language.English, title = "Time to play", message = "Pello is waiting" },
            new LocalizedNotify { lang = Languages.Language.Russian, title = "Пора играть", message = "Пелло ждёт" },
        ],
    };

    private static FakePlugin Plugin()
    {
        var plugin = new FakePlugin();
        NativeNotifications.RegisterPlugin(NativeNotifications.native_android_class_name, plugin);
        return plugin;
    }

    private sealed class FakePlugin : INotificationPlugin
    {
        public List<string> Calls { get; } = [];

        public List<string> Sent { get; } = [];

        public bool Fails { get; set; }

        /// <summary>
        /// Record comes first because it throws when Fails is set; a failed notification therefore
        /// never reaches Sent.
        /// </summary>
        public void InitNotification(string json)
        {
            Record("initNotification");
            Sent.Add(json);
        }

        public void CancelNotificationById(int id) => Record("cancelNotificationById");

        public void CancelAllNotification() => Record("cancelAllNotification");

        public void RestoreNotifications() => Record("restoreNotifications");

        public void CancelObsoleteNotifications() => Record("cancelObsoleteNotifications");

        public string? GetAllSavedNotificationsString() => "none";

        public string? GetLastIntentContent() => string.Empty;

        /// <summary>
        /// Notes a call only if it succeeds. The two methods that return strings do not come
        /// through here, so they leave no trace in Calls and do not fail.
        /// </summary>
        private void Record(string call)
        {
            if (Fails)
            {
                throw new InvalidOperationException("plugin down");
            }
            Calls.Add(call);
        }
    }
}

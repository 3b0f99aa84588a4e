/*
 * Covers goods and packs, named timers, the daily bonus and the reward that follows a push
 * notification. Time comes from a clock handed to the engine fixture, so a test moves it by
 * changing a captured variable rather than by waiting. Timers and the bonus are saved as JSON with
 * UTC times and read back into new objects, as a later run would do. The notification test instead
 * steps the engine frame by frame until a listener receives the event.
 */
using System;
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Events;
using Project.Managers;
using Xunit;

namespace Project.Tests.Core;

[Collection(SharedStatics.Name)]
public sealed class GoodsAndTimersTests
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void APackHoldsAGoodThatIsNoPack()
    {
        var plain = new Good { itemId = "coin" };
        var pack = new Good { packOf = plain, packAmount = 2 };
        Assert.True(pack.IsPack());
        // Packs do not nest: the amount is valid here, so only the good inside, itself a pack,
        // makes the answer false. An amount of 0 fails in the same way just below.
        Assert.False(new Good { packOf = pack, packAmount = 2 }.IsPack());
        Assert.False(new Good { packOf = plain, packAmount = 0 }.IsPack());
        Assert.False(plain.IsPack());
        Assert.Null(plain.GetPicture());
    }

    [Fact]
    public void ATimerReadsItsInitialTimeAtOnceAndRealTimeAcrossRuns()
    {
        var clock = Noon;
        // The lambda reads the variable at each call, so adding to clock later moves the engine's
        // time.
        using var f = new EngineFixture(clock: () => clock);
        var timers = new TimerManager();
        var period = TimeSpan.FromHours(2);
        // The second argument is time already elapsed: the start is set 2 hours back, to 10:00, so
        // the rest is zero at once and goes negative a second later.
        timers.StartTimer("gift", period);
        Assert.Equal(TimeSpan.Zero, timers.GetRestTime("gift", period));
        clock += TimeSpan.FromSeconds(1);
        Assert.True(timers.GetRestTime("gift", period) < TimeSpan.Zero);
        // An unknown timer has the whole period left and no elapsed time, and asking for it does
        // not fail.
        Assert.Equal((period, TimeSpan.Zero), (timers.GetRestTime("none", period), timers.GetTime("none")));

        // The arguments are hours, minutes and seconds. At 12:00:01, 90 seconds back is 11:58:31,
        // the start time expected in the text below.
        timers.StartTimer("short", 0, 1, 30);
        var serializer = new Object2JsonSerializer();
        var text = timers.GetSyncData(serializer);
        Assert.Equal("""{"gift":{"startedAt":"2026-06-01T10:00:00Z"},"short":{"startedAt":"2026-06-01T11:58:31Z"}}""", text);

        // A later run: a timer of its own stays, the stored ones come back.
        clock += TimeSpan.FromDays(1);
        var later = new TimerManager();
        // Started before the stored data is read, to show that SetSyncData adds to the timers
        // present and does not clear them.
        later.StartTimer("own");
        later.SetSyncData(serializer, text);
        Assert.Equal(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(90), later.GetTime("short"));
        Assert.True(later.HasTimer("own"));
        later.RemoveTimer("own");
        Assert.False(later.HasTimer("own"));
    }

    /// <summary>
    /// A take on the day after the last adds one, even from 31 December to 1 January. A longer gap
    /// gives 0, a second take on the same day leaves the run alone, and the same date a year
    /// earlier is a gap, not today. With no take before, the run is 0 after the first one.
    /// </summary>
    [Theory]
    // last take, run so far, now: taken today before, run after a take
    [InlineData("2026-05-31T09:00:00Z", 3, "2026-06-01T12:00:00Z", false, 4)]
    [InlineData("2026-05-29T09:00:00Z", 3, "2026-06-01T12:00:00Z", false, 0)]
    [InlineData("2026-06-01T01:00:00Z", 3, "2026-06-01T12:00:00Z", true, 3)]
    [InlineData("2025-12-31T22:00:00Z", 2, "2026-01-01T08:00:00Z", false, 3)]
    [InlineData("2025-06-01T12:00:00Z", 2, "2026-06-01T12:00:00Z", false, 0)]
    [InlineData(null, 0, "2026-01-01T08:00:00Z", false, 0)]
    public void TheDailyRunFollowsUtcDates(string? last, int run, string now, bool takenBefore, int runAfter)
    {
        // AdjustToUniversal keeps the parsed time in UTC. Without it, text ending in Z is
        // converted to the machine's local time, and the dates compared could shift by time zone.
        var at = DateTime.Parse(now, Device.Invariant, System.Globalization.DateTimeStyles.AdjustToUniversal);
        using var f = new EngineFixture(clock: () => at);
        var bonus = new DailyBonus { continualTakeTimes = run };
        if (last is not null)
        {
            bonus.lastTakenDate = DateTime.Parse(last, Device.Invariant, System.Globalization.DateTimeStyles.AdjustToUniversal);
        }
        // Must be read before Taken, which stamps the current time and so makes the answer true.
        Assert.Equal(takenBefore, bonus.IsTakenToday());
        bonus.Taken();
        Assert.Equal(runAfter, bonus.continualTakeTimes);
        Assert.True(bonus.IsTakenToday());
        Assert.Equal(at, bonus.lastTakenDate);
    }

    /// <summary>
    /// The day that is due is run + 1, and both it and the asked day are capped at maxDays. Run 4
    /// with day 7 compares 5 with 5; run 5 compares 6 capped to 5 with 5; run 3 compares 4 with 5
    /// and is not due.
    /// </summary>
    [Theory]
    [InlineData(4, 7, 5, true)]
    [InlineData(5, 7, 5, true)]
    [InlineData(3, 7, 5, false)]
    [InlineData(0, 1, 5, true)]
    public void TheDueDayIsCappedOnBothSides(int run, int day, int maxDays, bool due)
    {
        using var f = new EngineFixture();
        Assert.Equal(due, new DailyBonus { continualTakeTimes = run }.CanTakeToday(day, maxDays));
        // With the last take at Noon the bonus is not due, even for runs and days that were due on
        // the line before.
        Assert.False(new DailyBonus { continualTakeTimes = run, lastTakenDate = Noon }.CanTakeToday(day, maxDays));
    }

    [Fact]
    public void TheDailyBonusStoresItsTwoMembers()
    {
        using var f = new EngineFixture();
        var serializer = new Object2JsonSerializer();
        var bonus = new DailyBonus { continualTakeTimes = 2, lastTakenDate = Noon };
        var text = bonus.GetSyncData(serializer);
        Assert.Equal("""{"lastTakenDate":"2026-06-01T12:00:00Z","continualTakeTimes":2}""", text);
        var read = new DailyBonus();
        read.SetSyncData(serializer, text);
        // The Kind is compared on its own because DateTime equality looks only at the ticks and
        // would not notice a lost UTC mark.
        Assert.Equal((Noon, 2, DateTimeKind.Utc), (read.lastTakenDate, read.continualTakeTimes, read.lastTakenDate.Kind));
    }

    [Fact]
    public void APushNotificationBecomesARewardShortlyAfterAndOpensTheRewardDialog() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rewards = new Rewards();
        // Registered before the notification is sent, since the loop below ends only when this
        // listener has received an event.
        Notification<GoodEvent>.AddListener(rewards);
        var dialog = new DialogInfo { prefab = new Template("Reward", static () => UiTree.Canvas("Reward").Attach(new DialogController())) };
        f.LoadScene("S", scene => scene.Add(new SceneObject("Push")
        {
            Components = { new OnesignalService(), new OnesignalServiceListener { good = new Good { itemId = "star" }, dialog = dialog }, new FirstStartSeter() },
        }));
        // The fallback -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, StoredSettings.GetInt(FirstStartSeter.Key, -1));

        OnesignalServiceListener.HandleNotification("hello", null, isActive: true);
        var frames = 0;
        // Last is tested first, so frames counts only the steps taken. If no reward comes, the
        // loop ends with frames at 121 and the range check fails before Last is read as non-null.
        while (rewards.Last is null && frames++ < 120)
        {
            f.Step();
        }
        Assert.InRange(frames, 42, 46);
        Assert.Equal(("star", 10), (rewards.Last!.ItemId, rewards.Last.Amount));
        Assert.Same(GoodEvent.BALANCE_CHANGED, rewards.Last.Special);
        f.Step(2);
        Assert.NotNull(SceneObject.Find("Reward(Clone)"));
        Assert.True(Dialog.DialogMode);
    });

    /// <summary>
    /// Keeps only the newest event; null means none has arrived yet.
    /// </summary>
    private sealed class Rewards : IEventListener<GoodEvent>
    {
        public GoodEvent? Last { get; private set; }

        public void HandleEvent(GoodEvent e) => Last = e;
    }
}

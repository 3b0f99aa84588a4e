using System;
using System.Globalization;
using Pello.Engine;

namespace Project;

/// <summary>
/// When the daily bonus was last taken and on how many days in a row. Days are UTC calendar dates, so a run goes
/// on across New Year and a record never taken counts as not taken today.
/// </summary>
public sealed class DailyBonus : ISyncData
{
    public static readonly DailyBonus Current = new();

    [JsonField]
    public DateTime lastTakenDate;

    [JsonField]
    public int continualTakeTimes;

    private static DateTime Today => Runtime.Current.Device.UtcNow.Date;

    public bool IsTakenToday() => DayOf(lastTakenDate) == Today;

    /// <summary>Whether <paramref name="day"/> of the run is the one due today, both capped at <paramref name="maxDays"/>.</summary>
    public bool CanTakeToday(int day, int maxDays) =>
        !IsTakenToday() && Math.Min(continualTakeTimes + 1, maxDays) == Math.Min(day, maxDays);

    /// <summary>Takes today's bonus: a take the day after the last adds to the run, a later one starts it again, a second one today leaves it.</summary>
    public void Taken()
    {
        var dayDiff = (Today - DayOf(lastTakenDate)).Days;
        Log.Info("dayDiff: " + dayDiff.ToString(CultureInfo.InvariantCulture));
        if (dayDiff == 1)
        {
            continualTakeTimes++;
        }
        else if (dayDiff > 1)
        {
            continualTakeTimes = 0;
        }
        lastTakenDate = Runtime.Current.Device.UtcNow;
    }

    public void SetSyncData(IObjectSerializer serializer, string text) => serializer.PopulateObject(this, text);

    public string GetSyncData(IObjectSerializer serializer) => serializer.SerializeObject(this);

    private static DateTime DayOf(DateTime time) => (time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : time).Date;
}

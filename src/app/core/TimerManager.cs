/*
 * Holds a UTC start moment per id and subtracts it from the device clock on each reading, so
 * nothing ticks and time spent with the app closed counts too. The sync methods write and fill
 * that same map.
 */
using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Project.Managers;

/// <summary>
/// The app's named timers. Their stored text is the map of timers, {"id":{"startedAt":…}}; loading it replaces
/// or adds the timers it holds and keeps the others.
/// </summary>
public sealed class TimerManager : ITimerManager, ISyncData
{
    public static readonly TimerManager Global = new();

    private readonly Dictionary<string, TimerInfo> _timers = [];

    private static DateTime UtcNow => Runtime.Current.Device.UtcNow;

    public void StartTimer(string id) => StartTimer(id, TimeSpan.Zero);

    public void StartTimer(string id, int hours, int minutes, int seconds) => StartTimer(id, new TimeSpan(hours, minutes, seconds));

    public void StartTimer(string id, TimeSpan initialTime)
    {
        if (!_timers.TryGetValue(id, out var timer))
        {
            timer = new TimerInfo();
            _timers[id] = timer;
        }
        // Backdating the start makes the first reading equal initialTime: at 12:00 with ten
        // minutes given, 11:50 is stored. A running timer is overwritten in place.
        timer.startedAt = UtcNow - initialTime;
    }

    public void RemoveTimer(string id) => _timers.Remove(id);

    public bool HasTimer(string id) => _timers.ContainsKey(id);

    public TimeSpan GetTime(string id) => _timers.TryGetValue(id, out var timer) ? UtcNow - timer.startedAt : TimeSpan.Zero;

    /// <summary>
    /// With a period of 5 minutes, 7 elapsed minutes give -2.
    /// </summary>
    public TimeSpan GetRestTime(string id, TimeSpan period) => period - GetTime(id);

    public void SetSyncData(IObjectSerializer serializer, string text) => serializer.PopulateObject(_timers, text);

    public string GetSyncData(IObjectSerializer serializer) => serializer.SerializeObject(_timers);
}

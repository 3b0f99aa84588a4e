using System.Collections.Generic;
using Pello.Engine;
using Tolvo;

namespace Games.FruitRain;

/// <summary>An analytics counter: the event <c>eventId</c> sent with the one field "quantity" and the count.</summary>
public struct LogCounter(string eventId, int startCount)
{
    private readonly string _eventId = eventId;
    private readonly string _typeEvent = "quantity";
    private int _count = startCount;

    public readonly int Count => _count;

    public void IncreaseCount(int value) => _count += value;

    public void DecreaseCount(int value) => _count -= value;

    /// <summary>Sends the event, its fields rendered into one "message" field.</summary>
    public readonly void LogCountEvent()
    {
        var fields = new Dictionary<string, object> { [_typeEvent] = _count.ToString(Device.Invariant) };
        AnalyticsManager.Log(_eventId, AnalyticsManager.ConvertFieldsToString(fields));
    }
}

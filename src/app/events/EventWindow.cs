namespace Project;

/// <summary>
/// A sliding window over timed amounts: a ring of (running total, time) records, room for 60 events a second.
/// The oldest kept record is the baseline: the window's sum is the newest total minus the baseline's total.
/// </summary>
internal sealed class EventWindow
{
    /// <summary>Records kept per second of window.</summary>
    public const int RecordsPerSecond = 60;

    private readonly float _durationInSeconds;
    private readonly EventRecord[] _records;
    private int _counter;
    private int _headRecordPointer;
    private int _tailRecordPointer;
    private readonly int _recordsCount;

    public EventWindow(int durationInSeconds)
    {
        _durationInSeconds = durationInSeconds;
        _recordsCount = System.Math.Max(1, durationInSeconds * RecordsPerSecond);
        _records = new EventRecord[_recordsCount];
    }

    /// <summary>The amounts of the events inside the window.</summary>
    public int Sum => _records[_headRecordPointer].counterValue - _records[_tailRecordPointer].counterValue;

    /// <summary>Running total and both ends back to 0; the records themselves stay until written again.</summary>
    public void Reset()
    {
        _counter = 0;
        _headRecordPointer = 0;
        _tailRecordPointer = 0;
    }

    /// <summary>Drops the records older than the window before <paramref name="time"/>, then records the event.</summary>
    public void Add(float time, int amount)
    {
        while (_tailRecordPointer != _headRecordPointer && _records[_tailRecordPointer].time < time - _durationInSeconds)
        {
            _tailRecordPointer = Next(_tailRecordPointer);
        }
        _headRecordPointer = Next(_headRecordPointer);
        if (_headRecordPointer == _tailRecordPointer)
        {
            // The ring is full: the oldest record gives way.
            _tailRecordPointer = Next(_tailRecordPointer);
        }
        _counter += amount;
        _records[_headRecordPointer] = new EventRecord(_counter, time);
    }

    private int Next(int pointer) => pointer + 1 == _recordsCount ? 0 : pointer + 1;

    private readonly record struct EventRecord(int counterValue, float time);
}

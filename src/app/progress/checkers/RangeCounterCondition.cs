namespace Project.Conditions;

/// <summary>True while a counter lies between two bounds, both included.</summary>
public sealed class RangeCounterCondition(ICounter counter, int minValue, int maxValue) : ICondition
{
    private readonly int _minValue = minValue;
    private readonly int _maxValue = maxValue;
    private readonly ICounter _counter = counter;

    public bool CheckCondition() => _minValue <= _counter.Value && _counter.Value <= _maxValue;
}

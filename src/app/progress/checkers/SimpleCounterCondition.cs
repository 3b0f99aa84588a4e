namespace Project.Conditions;

/// <summary>True while a counter holds exactly one value.</summary>
public sealed class SimpleCounterCondition(ICounter source, int checkValue) : ICondition
{
    private readonly ICounter _source = source;
    private readonly int _checkValue = checkValue;

    public bool CheckCondition() => _source.Value == _checkValue;
}

namespace Project.Conditions;

/// <summary>A condition that always answers the same.</summary>
public sealed class ConstantCondition(bool result) : ICondition
{
    public static readonly ConstantCondition TRUE = new(true);

    public static readonly ConstantCondition FALSE = new(false);

    private readonly bool _result = result;

    public bool CheckCondition() => _result;
}

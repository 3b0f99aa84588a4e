namespace Project;

/// <summary>A yes-or-no question asked of the present state.</summary>
public interface ICondition
{
    bool CheckCondition();
}

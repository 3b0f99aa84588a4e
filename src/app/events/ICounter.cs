namespace Project;

/// <summary>A whole-number count that amounts are added to.</summary>
public interface ICounter : IResettable
{
    void Update(int amount);

    int Value { get; }
}

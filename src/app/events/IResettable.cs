namespace Project;

/// <summary>Something that can be brought back to its starting state.</summary>
public interface IResettable
{
    void Reset();
}

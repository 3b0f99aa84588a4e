namespace Project;

/// <summary>Hands out counters by name.</summary>
public interface ICountersProvider
{
    ICounter GetCounter(string name);
}

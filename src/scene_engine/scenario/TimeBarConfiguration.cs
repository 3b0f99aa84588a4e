namespace Vyr.Scenario;

/// <summary>A border of the time bar, as a share of the whole time, and the candy multiplier that holds up to it.</summary>
public sealed class TimeBarConfiguration
{
    public float timeBorder;

    public int multiplier;
}

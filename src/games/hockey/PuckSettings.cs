namespace Games.PelloHockey;

/// <summary>How a shot flies.</summary>
public sealed class PuckSettings
{
    /// <summary>A shot's speed, in the rink's local units a second.</summary>
    public float speed = 1500;
}

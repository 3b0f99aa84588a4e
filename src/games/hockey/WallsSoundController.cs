namespace Games.PelloHockey;

/// <summary>The sound holder of the rink's boards.</summary>
public sealed class WallsSoundController : HockeySoundHolder
{
    protected override void Register() => ObjectRiferences.wallsSoundController = this;
}

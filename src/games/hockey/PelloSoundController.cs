namespace Games.PelloHockey;

/// <summary>The sound holder of Pello's voice.</summary>
public sealed class PelloSoundController : HockeySoundHolder
{
    protected override void Register() => ObjectRiferences.pelloSoundController = this;
}

namespace Games.PelloHockey;

/// <summary>The sound holder of the bonuses.</summary>
public sealed class BonusSoundsSource : HockeySoundHolder
{
    protected override void Register() => ObjectRiferences.bonusSoundsSource = this;
}

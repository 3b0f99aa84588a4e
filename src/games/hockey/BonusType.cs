namespace Games.PelloHockey;

/// <summary>The kinds of bonus that appear inside the gate.</summary>
public enum BonusType
{
    DEFAULT = 0,
    CLOCK = 1,
    STAR = 2,
}

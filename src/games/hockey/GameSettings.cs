namespace Games.PelloHockey;

/// <summary>The round's scoring and the production counts at which gold pucks and bonuses come.</summary>
public sealed class GameSettings
{
    /// <summary>Not read: the round's length is the session clock's.</summary>
    public float time = 60;

    /// <summary>The unit of every score: a puck's goal is three of it, a gold one's five, a snowball hit one.</summary>
    public int scoreValue = 10;

    /// <summary>Seconds a clock bonus adds.</summary>
    public float bonusClockValue = 2;

    /// <summary>Points a star bonus adds.</summary>
    public int bonusStarValue = 30;

    /// <summary>Every this many produced objects plus one, a gold puck.</summary>
    public int instGoldPuckWhen = 3;

    /// <summary>A star comes once this many objects were produced since the last one.</summary>
    public int instStarBonusWhen = 9;

    /// <summary>A clock comes once this many objects were produced since the last one.</summary>
    public int instClockBonusWhen = 15;
}

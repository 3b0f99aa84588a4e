namespace Games.PelloMusic;

/// <summary>What a falling note is: plain, gold (three times the points) or an alarm (more time).</summary>
public enum ObjType
{
    NOTE = 0,
    GOLD_NOTE = 1,
    ALARM = 2,
    DEFAULT = 3,
}

namespace Games.PelloMusic;

/// <summary>Which lane a lane button plays, from the left; <see cref="NONE"/> plays none.</summary>
public enum BtnType
{
    BUTTON_01 = 0,
    BUTTON_02 = 1,
    BUTTON_03 = 2,
    BUTTON_04 = 3,
    NONE = 4,
}

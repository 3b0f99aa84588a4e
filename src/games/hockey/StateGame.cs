namespace Games.PelloHockey;

/// <summary>The hockey round's states; <see cref="ENDGAME"/> and <see cref="PAUSE"/> are never entered.</summary>
public enum StateGame
{
    DEFAULT = 0,
    READINESS = 1,
    PRODUCE_PUCK = 2,
    GAME = 3,
    ENDGAME = 4,
    PAUSE = 5,
    TUTORIAL = 6,
}

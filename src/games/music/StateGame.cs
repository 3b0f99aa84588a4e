namespace Games.PelloMusic;

/// <summary>The rhythm round's state; a new round is getting ready. The game never enters <see cref="ENDGAME"/>.</summary>
public enum StateGame
{
    READINESS = 0,
    GAME = 1,
    ENDGAME = 2,
    PAUSE = 3,
    TUTORIAL = 4,
}

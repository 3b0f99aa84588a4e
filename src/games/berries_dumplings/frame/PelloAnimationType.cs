namespace Games.RoundFrame;

/// <summary>What Pello does beside the round: four idles, four funny and four sad animations, and a plain one.</summary>
public enum PelloAnimationType
{
    PelloIdle1 = 0,
    PelloIdle2 = 1,
    PelloIdle3 = 2,
    PelloIdle4 = 3,
    PelloFunny1 = 4,
    PelloFunny2 = 5,
    PelloFunny3 = 6,
    PelloFunny4 = 7,
    PelloSad1 = 8,
    PelloSad2 = 9,
    PelloSad3 = 10,
    PelloSad4 = 11,
    Animation = 12,
}

/// <summary>The game's own clips by use; only the background music is ever asked for.</summary>
public enum MusicType
{
    BackgroundMusic = 0,
    JarWrong = 1,
    BerryInJar = 2,
    JarFades = 3,
    JarAppears = 4,
    JarMoveAside = 5,
    BerryTap = 6,
    TimerTap = 7,
    BerryGoldenTap = 8,
    TimeEnding = 9,
}

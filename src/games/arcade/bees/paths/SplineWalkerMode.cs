namespace Zarn.Rook;

/// <summary>What a walker does at the end of its path: stop, start again, or turn back.</summary>
public enum SplineWalkerMode
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}

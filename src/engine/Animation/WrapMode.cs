namespace Pello.Engine;

/// <summary>What happens past the end of a clip or curve.</summary>
public enum WrapMode
{
    /// <summary>Plays once and holds the end; a curve holds its first and last values outside its keys.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Plays back to the beginning, then forward again.</summary>
    PingPong,
}

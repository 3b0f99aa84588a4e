using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>How Pello speaks in the arcade games: one line of a list at random, in the VOICE group.</summary>
public static class ArcadeVoice
{
    /// <summary>One of <paramref name="lines"/> when the shared voice lock is free, which asking takes for its while; nothing otherwise.</summary>
    public static void Say(string[] lines)
    {
        if (lines.Length > 0 && !PelloVoiceCooldown.IsLocked())
        {
            SayAnyway(lines);
        }
    }

    /// <summary>The line <paramref name="line"/> when the shared voice lock is free, which asking takes for its while; nothing otherwise.</summary>
    public static void Say(string line)
    {
        if (!PelloVoiceCooldown.IsLocked())
        {
            AudioController.PlaySound(line, StreamGroup.VOICE);
        }
    }

    /// <summary>One of <paramref name="lines"/>, whatever the shared voice lock.</summary>
    public static void SayAnyway(string[] lines)
    {
        if (lines.Length > 0)
        {
            AudioController.PlaySound(lines[Runtime.Current.Device.Random.Next(lines.Length)], StreamGroup.VOICE);
        }
    }
}

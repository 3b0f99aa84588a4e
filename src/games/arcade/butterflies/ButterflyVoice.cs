using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>The butterflies game's lines: one of a list, spoken only while the shared voice lock is free.</summary>
internal static class ButterflyVoice
{
    public static void Say(string[] lines)
    {
        if (lines.Length > 0 && !PelloVoiceCooldown.IsLocked())
        {
            AudioController.PlaySound(lines[Runtime.Current.Device.Random.Next(lines.Length)], StreamGroup.VOICE);
        }
    }
}

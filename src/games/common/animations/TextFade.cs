using Pello.Engine;

namespace Minigames.Forms.Scripts.Animations;

/// <summary>The fade shared by the text animations: fully shown until the last second, then a smooth fade to nothing.</summary>
internal static class TextFade
{
    /// <summary>The alpha with <paramref name="remaining"/> seconds left: smoothstep of the remaining time within the last second.</summary>
    public static float Alpha(double remaining)
    {
        var t = Mathx.Clamp01(remaining);
        return (float)((3 * t * t) - (2 * t * t * t));
    }
}

/*
 * Builds the looping dance clip that MusicScene adds to Pello's animation library for the round's
 * mode. Key times are shares of the loop, so a faster tune shortens the whole dance evenly and the
 * poses stay on the beat.
 */
using Pello.Engine;
using Project;

namespace Games.PelloMusic;

/// <summary>Pello's dance to the round's music: a hop on every beat, swaying, her arms taking turns up, two beats a loop.</summary>
internal static class MusicDance
{
    /// <summary>The loop of <paramref name="beatSeconds"/> a beat, named as the round plays it.</summary>
    public static AnimationClip Clip(double beatSeconds)
    {
        // At 90 beats a minute a beat is 0.667 s and the loop 1.333 s, so share 0.25 falls at
        // 0.333 s, half a beat in.
        var l = 2 * beatSeconds;
        double T(double share) => share * l;
        // Beats fall at shares 0 and 0.5, where she is down and squashed; the hops peak between
        // them, at 0.25 and 0.75. Each moving track ends on its starting value, so a changed first
        // key needs the same last key.
        var clip = new PelloMotion(GameManager.DanceAnimation, l, PelloRig.PixelsPerUnit)
            .Squash((0, 0.94), (T(0.12), 1.04), (T(0.25), 1), (T(0.45), 0.94), (T(0.5), 0.94), (T(0.62), 1.04), (T(0.75), 1), (T(0.95), 0.94), (l, 0.94))
            .Rise((0, 0), (T(0.06), 0), (T(0.25), 34), (T(0.44), 0), (T(0.56), 0), (T(0.75), 34), (T(0.94), 0), (l, 0))
            .Turn("body", (0, 0), (T(0.25), 8), (T(0.5), 0), (T(0.75), -8), (l, 0))
            .Turn("head", (0, 0), (T(0.25), -6), (T(0.5), 0), (T(0.75), 6), (l, 0))
            .Turn("arm_l", (0, -20), (T(0.25), -96), (T(0.5), -30), (T(0.75), -10), (l, -20))
            .Turn("arm_r", (0, 20), (T(0.25), 10), (T(0.5), 30), (T(0.75), 96), (l, 20))
            .Turn("forearm_l", (0, -10), (T(0.25), -40), (T(0.5), -14), (T(0.75), -6), (l, -10))
            .Turn("forearm_r", (0, 10), (T(0.25), 6), (T(0.5), 14), (T(0.75), 40), (l, 10))
            .Turn("leg_l", (0, 0), (T(0.25), -12), (T(0.5), 0), (T(0.75), 6), (l, 0))
            .Turn("leg_r", (0, 0), (T(0.25), -6), (T(0.5), 0), (T(0.75), 12), (l, 0))
            .Turn("puff_l", (0, 0), (T(0.2), 10), (T(0.45), -12), (T(0.7), 10), (T(0.95), -12), (l, 0))
            .Turn("puff_r", (0, 0), (T(0.2), 10), (T(0.45), -12), (T(0.7), 10), (T(0.95), -12), (l, 0))
            .Face(0, "happy", "calm", "open")
            .Hands(0, "open", "open")
            .Build();
        clip.WrapMode = WrapMode.Loop;
        return clip;
    }
}

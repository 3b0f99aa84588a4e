/*
 * Builds one cutout character's clips as keyed curves and hands them out as a single library,
 * created when Library is first read and kept from then on. Every builder except Shut starts a
 * PelloMotion through Motion, chains its keys and ends in Build, which puts whatever the chain
 * left out at rest, so a clip only writes what moves. Shut writes straight to an AnimationClip,
 * because it lies over another clip and may touch only the eyes. Callers play a clip by its name
 * constant, so a new clip needs a name, a builder and an entry in Library.
 */
using Pello.Engine;

namespace Project;

/// <summary>
/// Pello's animations by name, shared by every copy of her. Each starts and ends at rest, so one can follow
/// another without a jump: an anticipation first, the motion past its mark, and a settle back. Reactions last
/// <see cref="ReactionLength"/>, as long as a game lets one play; her rest breathes in a slow loop.
/// </summary>
public static class PelloAnimations
{
    /// <summary>Her rest: breathing, the puffs swaying a little.</summary>
    public const string Rest = "Pello_idle1";

    /// <summary>Her eyes shut: laid over the others for a blink.</summary>
    public const string Blink = "Pello_blink";

    /// <summary>
    /// Built by Jump. She peaks 70 file units up at 0.46 s and is down at 0.68 s; the squash to
    /// 0.92 at 0.72 s then takes the landing, her width growing to 1 + (1 - 0.92) / 2 = 1.04. Her
    /// eyes are "happy" from 0.18 s to 1.04 s, and PelloBlink starts no blink in that time.
    /// </summary>
    public const string FunnyJump = "Pello_funny_jump";
    /// <summary>
    /// Built by Wave. Forearm keys show how PelloMotion eases: 40 degrees at 0.32 s lies on the way
    /// from 0 to 70, so it is passed at (70 - 0) / (0.45 - 0), about 156 degrees a second, while 70
    /// at 0.45 s is a turning point and gets a flat tangent.
    /// </summary>
    public const string FunnyWave = "Pello_funny_wave";
    /// <summary>
    /// Built by Dance. The body leans 9 degrees at 0.36 s and -9 at 0.74 s, with the left arm up at
    /// the first and the right arm at the second, so body and arm keys share their times and have
    /// to be moved together. Both puffs take the same signs here, since they sway to one side
    /// together.
    /// </summary>
    public const string FunnyDance = "Pello_funny_dance";
    /// <summary>
    /// Built by Droop. It gives no Hands keys, so Build holds both hands at "rest"; the sad face
    /// does need its closing Face at 1.12 s, because a choice stays on until the next key of its
    /// set.
    /// </summary>
    public const string SadDroop = "Pello_sad_droop";
    /// <summary>
    /// Built by Sigh. The shut eyes between 0.3 s and 0.72 s come from this clip's own Face keys,
    /// not from the blink track, and PelloBlink starts no blink over them because it looks for
    /// "eyes_open".
    /// </summary>
    public const string SadSigh = "Pello_sad_sigh";
    /// <summary>
    /// Built by Shake. Two equal squash keys, 0.975 at 0.2 s and at 1 s, hold her low in between,
    /// as equal neighbours give flat tangents. The puffs follow the head late: it turns furthest at
    /// 0.25 s, they swing out at 0.32 s.
    /// </summary>
    public const string SadShake = "Pello_sad_shake";
    /// <summary>
    /// Built by Look. It has no Squash or Rise, so Build keys her at full height on the ground. Its
    /// puff key at 1.18 s is the latest inner key of the reactions, so ReactionLength has to stay
    /// above 1.18 to keep the keys in time order.
    /// </summary>
    public const string IdleLook = "Pello_idle_look";
    /// <summary>
    /// Built by Hello, not by Wave, which makes FunnyWave. The arm goes up to 64 degrees here
    /// against 90 there, and only the right hand opens, from 0.2 s to 1.06 s.
    /// </summary>
    public const string IdleWave = "Pello_idle_wave";
    /// <summary>
    /// Built by Hop. She is 22 file units up at 0.26 s and 0.58 s and down at 0.4 s and 0.72 s; the
    /// squash dips to 0.95 and 0.94 at those same two landings, so the times of both curves belong
    /// together.
    /// </summary>
    public const string IdleHop = "Pello_idle_hop";
    /// <summary>
    /// Built by Wait, and lasts WaitingLength, not ReactionLength. Played through
    /// PelloNewAnimator.PlayCue it would give way to her rest after 1.25 s, while the arms are
    /// still on her hips, as they hold there until 1.7 s.
    /// </summary>
    public const string Waiting = "Pello_waiting";

    /// <summary>Seconds of a reaction: what a game lets one play before her rest comes back.</summary>
    public const double ReactionLength = 1.25;

    /// <summary>
    /// Seconds of one breath, and the time of the closing key of each curve in Breathing. Changing
    /// it stretches only the last stretch back to rest, as the inner keys have fixed times; it has
    /// to stay above 2.3, the latest of them.
    /// </summary>
    private const double RestLength = 3.2;
    /// <summary>
    /// Closing time of the curves in Wait, whose latest inner key is the head's at 1.8 s, so a
    /// shorter length has to stay above that.
    /// </summary>
    private const double WaitingLength = 2;

    /// <summary>
    /// Null until Library is first read, which builds all twelve clips at once. Later reads return
    /// the same clips, so a change made to one of them shows wherever it is played.
    /// </summary>
    private static ClipLibrary? _library;

    /// <summary>All of them; made on first use.</summary>
    public static ClipLibrary Library => _library ??=
    [
        Breathing(), Shut(),
        Jump(), Wave(), Dance(),
        Droop(), Sigh(), Shake(),
        Look(), Hello(), Hop(),
        Wait(),
    ];

    /// <summary>
    /// Starts a fresh motion for each clip, since a PelloMotion collects keys for the one clip it
    /// owns. The rig's scale is used by Rise alone, which divides its file units by it; turns and
    /// squash factors go in unscaled.
    /// </summary>
    private static PelloMotion Motion(string name, double length) => new(name, length, PelloRig.PixelsPerUnit);

    /// <summary>
    /// The curves start and end on the same values with flat tangents, so the loop closes without a
    /// jerk. Peaks are spread from 1.5 s to 1.7 s so that the parts don't move as one, and left and
    /// right limbs take opposite signs to mirror each other. At 1.014 of her height her width is 1
    /// + (1 - 1.014) / 2 = 0.993.
    /// </summary>
    private static AnimationClip Breathing() => Motion(Rest, RestLength)
        .Squash((0, 1), (1.5, 1.014), (RestLength, 1))
        .Turn("head", (0, 0), (1.7, 1.5), (RestLength, 0))
        .Turn("body", (0, 0), (1.6, -0.8), (RestLength, 0))
        .Turn("arm_l", (0, 0), (1.5, -2.5), (RestLength, 0))
        .Turn("arm_r", (0, 0), (1.5, 2.5), (RestLength, 0))
        .Turn("forearm_l", (0, 0), (1.7, -2), (RestLength, 0))
        .Turn("forearm_r", (0, 0), (1.7, 2), (RestLength, 0))
        .Turn("puff_l", (0, 0), (0.8, -2), (2.2, 1.5), (RestLength, 0))
        .Turn("puff_r", (0, 0), (0.9, 2), (2.3, -1.5), (RestLength, 0))
        .Build();

    /// <summary>
    /// Keys nothing but the four eye drawings. Going through Motion would make Build key every
    /// limb, brow and mouth at rest too, and a blink would then pull her out of the pose of the
    /// animation beneath.
    /// </summary>
    private static AnimationClip Shut()
    {
        // The length does not set how long her eyes stay shut: PelloBlink lays the clip once
        // without looping and shows it by raising the track's alpha for ShutSeconds.
        var clip = new AnimationClip(Blink) { Length = 0.1 };
        // These are the other choices of the "eyes" set in PelloMotion.Sets, under the set_choice
        // names that Build uses. A choice added there has to be added here, or the blink would
        // leave its drawing as the clip below has it.
        foreach (var eyes in new[] { "eyes_open", "eyes_happy", "eyes_sad" })
        {
            // One key at 0 holds for the whole clip. The result is dropped because the call adds
            // to the clip in place, as Build relies on too.
            clip.AnimateActive(eyes, (0, false));
        }
        // The closed eyes are switched on in the same clip that hides the others, so both changes
        // come and go with the one alpha of the blink track.
        return clip.AnimateActive("eyes_closed", (0, true));
    }

    /// <summary>Crouches, jumps with both arms up and lands, the puffs flying after her.</summary>
    private static AnimationClip Jump() => Motion(FunnyJump, ReactionLength)
        .Squash((0, 1), (0.16, 0.92), (0.3, 1.07), (0.5, 1), (0.66, 1), (0.72, 0.92), (0.86, 1.03), (1, 1), (ReactionLength, 1))
        .Rise((0, 0), (0.2, 0), (0.46, 70), (0.68, 0), (ReactionLength, 0))
        .Turn("head", (0, 0), (0.16, -3), (0.45, 2), (0.72, -2), (0.95, 0), (ReactionLength, 0))
        .Turn("arm_l", (0, 0), (0.16, 8), (0.4, -96), (0.55, -82), (0.72, -88), (0.95, -20), (1.1, 4), (ReactionLength, 0))
        .Turn("arm_r", (0, 0), (0.16, -8), (0.4, 96), (0.55, 82), (0.72, 88), (0.95, 20), (1.1, -4), (ReactionLength, 0))
        .Turn("forearm_l", (0, 0), (0.3, -10), (0.45, -34), (0.6, -22), (0.95, -8), (ReactionLength, 0))
        .Turn("forearm_r", (0, 0), (0.3, 10), (0.45, 34), (0.6, 22), (0.95, 8), (ReactionLength, 0))
        .Turn("leg_l", (0, 0), (0.2, 0), (0.46, -14), (0.66, 0), (ReactionLength, 0))
        .Turn("leg_r", (0, 0), (0.2, 0), (0.46, 16), (0.66, 0), (ReactionLength, 0))
        .Turn("foot_l", (0, 0), (0.3, 10), (0.5, -6), (0.68, 0), (ReactionLength, 0))
        .Turn("foot_r", (0, 0), (0.3, -10), (0.5, 6), (0.68, 0), (ReactionLength, 0))
        .Turn("puff_l", (0, 0), (0.18, -5), (0.38, 12), (0.56, -12), (0.76, 14), (0.92, -6), (1.08, 2), (ReactionLength, 0))
        .Turn("puff_r", (0, 0), (0.18, 5), (0.38, -12), (0.56, 12), (0.76, -14), (0.92, 6), (1.08, -2), (ReactionLength, 0))
        .Face(0.18, "happy", "calm", "open")
        .Hands(0.24, "open", "open")
        .Face(1.04, "open", "calm", "smile")
        .Hands(1.08, "rest", "rest")
        .Build();

    /// <summary>Waves hello with a swinging forearm and a little bounce.</summary>
    private static AnimationClip Wave() => Motion(FunnyWave, ReactionLength)
        .Squash((0, 1), (0.12, 0.96), (0.3, 1.02), (0.45, 0.98), (0.62, 1.01), (0.78, 0.98), (0.95, 1), (ReactionLength, 1))
        .Turn("head", (0, 0), (0.12, -2), (0.35, 7), (0.5, 5), (0.95, 6), (1.15, -1), (ReactionLength, 0))
        .Turn("body", (0, 0), (0.35, 3), (0.95, 2.5), (1.15, -0.5), (ReactionLength, 0))
        .Turn("arm_r", (0, 0), (0.12, -6), (0.32, 90), (0.45, 76), (0.9, 78), (1.14, -4), (ReactionLength, 0))
        .Turn("forearm_r", (0, 0), (0.32, 40), (0.45, 70), (0.6, 34), (0.75, 70), (0.9, 40), (1.05, 20), (ReactionLength, 0))
        .Turn("hand_r", (0, 0), (0.45, 10), (0.6, -10), (0.75, 10), (0.9, -6), (1.05, 0), (ReactionLength, 0))
        .Turn("arm_l", (0, 0), (0.35, -5), (0.95, -4), (1.15, 1), (ReactionLength, 0))
        .Turn("puff_l", (0, 0), (0.2, 4), (0.4, -6), (0.6, 4), (0.8, -4), (1, 3), (1.15, -1), (ReactionLength, 0))
        .Turn("puff_r", (0, 0), (0.2, -4), (0.4, 6), (0.6, -4), (0.8, 4), (1, -3), (1.15, 1), (ReactionLength, 0))
        .Face(0.16, "open", "calm", "open")
        .Hands(0.2, "rest", "open")
        .Face(1.06, "open", "calm", "smile")
        .Hands(1.1, "rest", "rest")
        .Build();

    /// <summary>Sways left and right with little hops, the arms taking turns up.</summary>
    private static AnimationClip Dance() => Motion(FunnyDance, ReactionLength)
        .Squash((0, 1), (0.12, 0.95), (0.26, 1.03), (0.42, 0.96), (0.62, 1.03), (0.8, 0.96), (0.98, 1.01), (ReactionLength, 1))
        .Rise((0, 0), (0.12, 0), (0.26, 20), (0.42, 0), (0.62, 20), (0.8, 0), (ReactionLength, 0))
        .Turn("body", (0, 0), (0.12, -2), (0.36, 9), (0.74, -9), (1.02, 2), (1.16, -0.5), (ReactionLength, 0))
        .Turn("head", (0, 0), (0.36, -5), (0.74, 5), (1.02, -2), (ReactionLength, 0))
        .Turn("arm_l", (0, 0), (0.36, -70), (0.74, -18), (1.04, 3), (ReactionLength, 0))
        .Turn("arm_r", (0, 0), (0.36, 18), (0.74, 70), (1.04, -3), (ReactionLength, 0))
        .Turn("forearm_l", (0, 0), (0.36, -40), (0.74, -10), (1.04, 0), (ReactionLength, 0))
        .Turn("forearm_r", (0, 0), (0.36, 10), (0.74, 40), (1.04, 0), (ReactionLength, 0))
        .Turn("leg_l", (0, 0), (0.36, -8), (0.74, 4), (1.04, 0), (ReactionLength, 0))
        .Turn("leg_r", (0, 0), (0.36, -4), (0.74, 8), (1.04, 0), (ReactionLength, 0))
        .Turn("puff_l", (0, 0), (0.22, 6), (0.5, -10), (0.86, 10), (1.08, -4), (ReactionLength, 0))
        .Turn("puff_r", (0, 0), (0.22, 6), (0.5, -10), (0.86, 10), (1.08, -4), (ReactionLength, 0))
        .Face(0.14, "happy", "calm", "open")
        .Hands(0.18, "open", "open")
        .Face(1.04, "open", "calm", "smile")
        .Hands(1.06, "rest", "rest")
        .Build();

    /// <summary>A breath in, then she droops: head down, puffs hanging, arms in.</summary>
    private static AnimationClip Droop() => Motion(SadDroop, ReactionLength)
        .Squash((0, 1), (0.14, 1.02), (0.48, 0.96), (0.62, 0.97), (0.95, 0.965), (ReactionLength, 1))
        .Turn("head", (0, 0), (0.14, -2), (0.48, 11), (0.62, 8), (0.95, 9), (ReactionLength, 0))
        .Turn("body", (0, 0), (0.48, 2), (0.95, 2), (ReactionLength, 0))
        .Turn("arm_l", (0, 0), (0.14, -3), (0.48, 6), (0.95, 5), (ReactionLength, 0))
        .Turn("arm_r", (0, 0), (0.14, 3), (0.48, -6), (0.95, -5), (ReactionLength, 0))
        .Turn("forearm_l", (0, 0), (0.48, 5), (0.95, 4), (ReactionLength, 0))
        .Turn("forearm_r", (0, 0), (0.48, -5), (0.95, -4), (ReactionLength, 0))
        .Turn("puff_l", (0, 0), (0.14, -4), (0.52, 22), (0.68, 16), (0.95, 18), (ReactionLength, 0))
        .Turn("puff_r", (0, 0), (0.14, 4), (0.52, -22), (0.68, -16), (0.95, -18), (ReactionLength, 0))
        .Face(0.16, "sad", "sad", "sad")
        .Face(1.12, "open", "calm", "smile")
        .Build();

    /// <summary>Breathes in with her eyes shut and lets it all out in a long sigh.</summary>
    private static AnimationClip Sigh() => Motion(SadSigh, ReactionLength)
        .Squash((0, 1), (0.34, 1.035), (0.74, 0.955), (0.95, 0.965), (ReactionLength, 1))
        .Turn("head", (0, 0), (0.34, -4), (0.74, 11), (0.95, 9), (ReactionLength, 0))
        .Turn("arm_l", (0, 0), (0.34, -5), (0.74, 7), (0.95, 5), (ReactionLength, 0))
        .Turn("arm_r", (0, 0), (0.34, 5), (0.74, -7), (0.95, -5), (ReactionLength, 0))
        .Turn("puff_l", (0, 0), (0.34, -6), (0.8, 18), (0.95, 14), (ReactionLength, 0))
        .Turn("puff_r", (0, 0), (0.34, 6), (0.8, -18), (0.95, -14), (ReactionLength, 0))
        .Face(0.3, "closed", "sad", "oh")
        .Face(0.72, "sad", "sad", "sad")
        .Face(1.12, "open", "calm", "smile")
        .Build();

    /// <summary>Slowly shakes her head, the puffs swinging after it.</summary>
    private static AnimationClip Shake() => Motion(SadShake, ReactionLength)
        .Squash((0, 1), (0.2, 0.975), (1, 0.975), (ReactionLength, 1))
        .Turn("head", (0, 0), (0.25, -9), (0.5, 9), (0.75, -7), (0.96, 3), (1.14, 0), (ReactionLength, 0))
        .Turn("body", (0, 0), (0.25, 1.5), (0.5, -1.5), (0.75, 1), (1, 0), (ReactionLength, 0))
        .Turn("arm_l", (0, 0), (0.2, 5), (1, 5), (ReactionLength, 0))
        .Turn("arm_r", (0, 0), (0.2, -5), (1, -5), (ReactionLength, 0))
        .Turn("puff_l", (0, 0), (0.32, 10), (0.58, 4), (0.82, 12), (1.04, 6), (ReactionLength, 0))
        .Turn("puff_r", (0, 0), (0.32, -4), (0.58, -12), (0.82, -6), (1.04, -8), (ReactionLength, 0))
        .Face(0.1, "sad", "sad", "sad")
        .Face(1.1, "open", "calm", "smile")
        .Build();

    /// <summary>Peeks one way and the other with a little "oh?".</summary>
    private static AnimationClip Look() => Motion(IdleLook, ReactionLength)
        .Turn("head", (0, 0), (0.1, -1.5), (0.34, 9), (0.52, 7), (0.76, -8), (0.94, -6), (1.14, 1), (ReactionLength, 0))
        .Turn("body", (0, 0), (0.34, 2.5), (0.76, -2.5), (1.14, 0), (ReactionLength, 0))
        .Turn("arm_l", (0, 0), (0.34, -4), (0.76, 3), (1.14, 0), (ReactionLength, 0))
        .Turn("arm_r", (0, 0), (0.34, -3), (0.76, 4), (1.14, 0), (ReactionLength, 0))
        .Turn("puff_l", (0, 0), (0.44, -6), (0.86, 6), (1.18, -1), (ReactionLength, 0))
        .Turn("puff_r", (0, 0), (0.44, -6), (0.86, 6), (1.18, -1), (ReactionLength, 0))
        .Face(0.28, "open", "calm", "oh")
        .Face(0.98, "open", "calm", "smile")
        .Build();

    /// <summary>A quick small wave.</summary>
    private static AnimationClip Hello() => Motion(IdleWave, ReactionLength)
        .Turn("head", (0, 0), (0.3, 5), (1, 4), (1.16, 0), (ReactionLength, 0))
        .Turn("arm_r", (0, 0), (0.1, -4), (0.3, 64), (0.42, 54), (0.9, 56), (1.12, -3), (ReactionLength, 0))
        .Turn("forearm_r", (0, 0), (0.3, 30), (0.45, 62), (0.62, 28), (0.8, 60), (0.98, 20), (ReactionLength, 0))
        .Turn("hand_r", (0, 0), (0.45, 8), (0.62, -8), (0.8, 8), (0.98, 0), (ReactionLength, 0))
        .Turn("puff_l", (0, 0), (0.3, -3), (0.6, 3), (0.9, -2), (ReactionLength, 0))
        .Turn("puff_r", (0, 0), (0.3, 3), (0.6, -3), (0.9, 2), (ReactionLength, 0))
        .Face(0.2, "open", "calm", "open")
        .Hands(0.2, "rest", "open")
        .Face(1.02, "open", "calm", "smile")
        .Hands(1.06, "rest", "rest")
        .Build();

    /// <summary>Two little hops on her toes.</summary>
    private static AnimationClip Hop() => Motion(IdleHop, ReactionLength)
        .Squash((0, 1), (0.1, 0.95), (0.24, 1.03), (0.4, 0.95), (0.56, 1.03), (0.72, 0.94), (0.9, 1.01), (ReactionLength, 1))
        .Rise((0, 0), (0.1, 0), (0.26, 22), (0.4, 0), (0.58, 22), (0.72, 0), (ReactionLength, 0))
        .Turn("arm_l", (0, 0), (0.26, -14), (0.4, -4), (0.58, -14), (0.76, 2), (0.96, 0), (ReactionLength, 0))
        .Turn("arm_r", (0, 0), (0.26, 14), (0.4, 4), (0.58, 14), (0.76, -2), (0.96, 0), (ReactionLength, 0))
        .Turn("foot_l", (0, 0), (0.26, 12), (0.4, 0), (0.58, 12), (0.72, 0), (ReactionLength, 0))
        .Turn("foot_r", (0, 0), (0.26, -12), (0.4, 0), (0.58, -12), (0.72, 0), (ReactionLength, 0))
        .Turn("puff_l", (0, 0), (0.2, 7), (0.34, -7), (0.52, 7), (0.66, -7), (0.82, 8), (0.98, -3), (ReactionLength, 0))
        .Turn("puff_r", (0, 0), (0.2, -7), (0.34, 7), (0.52, -7), (0.66, 7), (0.82, -8), (0.98, 3), (ReactionLength, 0))
        .Face(0.12, "happy", "calm", "smile")
        .Face(1, "open", "calm", "smile")
        .Build();

    /// <summary>Hands on her hips, tapping a foot and looking about: waiting for something to finish.</summary>
    private static AnimationClip Wait() => Motion(Waiting, WaitingLength)
        .Turn("arm_l", (0, 0), (0.3, -34), (1.7, -34), (WaitingLength, 0))
        .Turn("arm_r", (0, 0), (0.3, 34), (1.7, 34), (WaitingLength, 0))
        .Turn("forearm_l", (0, 0), (0.3, 80), (1.7, 80), (WaitingLength, 0))
        .Turn("forearm_r", (0, 0), (0.3, -80), (1.7, -80), (WaitingLength, 0))
        .Turn("head", (0, 0), (0.5, 6), (1.0, 4), (1.4, -5), (1.8, -3), (WaitingLength, 0))
        .Turn("body", (0, 0), (0.5, 1.5), (1.4, -1.5), (WaitingLength, 0))
        .Turn("foot_r", (0, 0), (0.35, 0), (0.5, 14), (0.65, 0), (0.85, 14), (1, 0), (1.25, 0), (1.4, 14), (1.55, 0), (WaitingLength, 0))
        .Turn("puff_l", (0, 0), (0.6, -4), (1.5, 4), (WaitingLength, 0))
        .Turn("puff_r", (0, 0), (0.6, -4), (1.5, 4), (WaitingLength, 0))
        .Face(0.4, "open", "calm", "oh")
        .Face(1.1, "open", "calm", "smile")
        .Build();
}

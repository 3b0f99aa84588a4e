using Pello.Engine;
using Project;

namespace Minigames.Common;

/// <summary>Pello beside the play reacts to what the child does, when the scene has her: every action keeps her from feeling idle.</summary>
public static class Reactions
{
    /// <summary>The child did something: the idle count starts again.</summary>
    public static void Acted()
    {
        if (IdleCounter.Instance.IsAlive())
        {
            IdleCounter.Instance!.OnTap();
        }
    }

    /// <summary>A success: a cheer, when she is not already reacting.</summary>
    public static void Cheer()
    {
        if (PelloNewAnimator.Instance.IsAlive())
        {
            PelloNewAnimator.Instance!.PlayFunnyAnim();
        }
    }

    /// <summary>Something new to do: a wave towards it, unless she is reacting.</summary>
    public static void Wave() => Cue(PelloAnimations.FunnyWave);

    /// <summary>The end of a round: a jump for joy with the congratulation, unless she is reacting.</summary>
    public static void Celebrate() => Cue(PelloAnimations.FunnyJump);

    /// <summary>A miss: a sad look, when she is not already reacting.</summary>
    public static void Sad()
    {
        if (PelloNewAnimator.Instance.IsAlive())
        {
            PelloNewAnimator.Instance!.PlaySadAnim();
        }
    }

    private static void Cue(string animationName)
    {
        if (PelloNewAnimator.Instance.IsAlive())
        {
            PelloNewAnimator.Instance!.PlayCue(animationName);
        }
    }
}

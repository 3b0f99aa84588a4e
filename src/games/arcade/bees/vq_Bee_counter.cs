using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>Counts bees gone; every tenth makes the character laugh.</summary>
public sealed class vq_Bee_counter : Component
{
    /// <summary>Bees gone between two laughs.</summary>
    public const int BeesPerLaugh = 10;

    public static vq_Bee_counter? Instance;

    public int beeCount;

    public void HitOneMoreBee()
    {
        beeCount++;
        if (beeCount >= BeesPerLaugh)
        {
            PelloNewAnimator.Instance?.PlayFunnyAnim();
            beeCount = 0;
        }
    }

    protected override void OnCreated() => Instance = this;
}

using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// On an apple set: when the set comes in, the rules leave the next <see cref="amountToSkip"/> - 1 apple slots free
/// and start the trail after it at a new height, so the set has room. The set's object goes once its last apple has.
/// </summary>
public sealed class vq_AppleSkip : Component
{
    public int amountToSkip = 1;

    protected override void OnFirstFrame()
    {
        if (amountToSkip > 0)
        {
            (vq_basicGameRules.inst as vq_AirplaneGameRules)?.SkipAmount(amountToSkip);
        }
    }

    protected override void OnFrame()
    {
        if (Object.Children.Count == 0)
        {
            Object.Destroy();
        }
    }
}

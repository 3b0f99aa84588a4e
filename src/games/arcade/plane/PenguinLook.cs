using Pello.Engine;

namespace Zarn.Rook;

/// <summary>What the penguin's face shows: happy at an apple taken, with a wave of the flipper for a special one, and sad at a bump.</summary>
public sealed class PenguinLook : Component
{
    public const string HappyTrigger = "happy";
    public const string CheerTrigger = "cheer";
    public const string BumpTrigger = "bump";

    private Animator? _animator;

    /// <summary>An apple taken; <paramref name="special"/> for any but a plain one.</summary>
    public void Taken(bool special) => _animator?.SetTrigger(special ? CheerTrigger : HappyTrigger);

    public void Bumped() => _animator?.SetTrigger(BumpTrigger);

    protected override void OnCreated() => _animator = GetComponentInChildren<Animator>(includeInactive: true);
}

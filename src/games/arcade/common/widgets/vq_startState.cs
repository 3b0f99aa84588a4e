using Pello.Engine;

namespace Zarn.Rook;

/// <summary>Plays the named state on its own animator on its first frame.</summary>
public sealed class vq_startState : Component
{
    public string startState = string.Empty;

    protected override void OnFirstFrame() => GetComponent<Animator>()?.Play(startState);
}

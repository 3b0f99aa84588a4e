using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// Stops its animator while the session is paused and gives it back its speed afterwards. An animator that its own
/// logic holds at speed 0 while the session plays stays so unless a saved speed is waiting.
/// </summary>
public sealed class vq_AnimatorPausable : Component
{
    private Animator? _animator;

    /// <summary>The animator's speed saved at the pause.</summary>
    public double speed;

    protected override void OnCreated() => _animator = GetComponent<Animator>();

    protected override void OnFrame()
    {
        if (_animator is null)
        {
            return;
        }
        if (Gameplay.Paused && _animator.Speed != 0)
        {
            speed = _animator.Speed;
            _animator.Speed = 0;
        }
        else if (!Gameplay.Paused && _animator.Speed == 0 && speed != 0)
        {
            _animator.Speed = speed;
        }
    }
}

/*
 * Polls the session's pause state every frame and pushes it onto the components found once on the
 * first frame.
 */
using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>Holds its object's animator and particles while the session is paused, and lets them run otherwise.</summary>
public sealed class vq_pausable : Component
{
    private Animator? _animator;
    private ParticleSystem? _particles;

    protected override void OnFirstFrame()
    {
        _animator = GetComponent<Animator>();
        _particles = GetComponent<ParticleSystem>();
    }

    protected override void OnFrame()
    {
        // Without a session, both components keep the state they were last given.
        if (Gameplay.Context is null)
        {
            return;
        }
        var paused = Gameplay.Paused;
        if (_animator is not null)
        {
            // Written every frame a session exists, so another speed set elsewhere does not last.
            _animator.Speed = paused ? 0 : 1;
        }
        if (_particles is null)
        {
            return;
        }
        if (paused)
        {
            _particles.Pause();
        }
        else
        {
            _particles.Play();
        }
    }
}

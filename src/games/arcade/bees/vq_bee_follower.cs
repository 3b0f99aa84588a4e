using System.Collections.Generic;
using Pello.Engine;

namespace Zarn.Rook;

/// <summary>A bee's companion: it follows the bee and, once the bee is gone, fades its pictures and stops its particles.</summary>
public sealed class vq_bee_follower : vq_follower
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<ParticleSystem> _particles = [];

    public override void followerAction(float fraction)
    {
        if (_renderers.Count == 0)
        {
            Object.GetComponentsInChildren(_renderers);
            Object.GetComponentsInChildren(_particles);
        }
        foreach (var renderer in _renderers)
        {
            if (renderer is not ParticleSystem)
            {
                renderer.Color = renderer.Color with { A = fraction };
            }
        }
        foreach (var particles in _particles)
        {
            particles.Stop();
        }
    }
}

using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>Water thrown up: it rises from its foot to full size and fades over <see cref="seconds"/> of play, upright, then removes itself. A paused session holds it.</summary>
public sealed class WaterSplash : Component
{
    /// <summary>The splash starts at this share of its size.</summary>
    private const double StartScale = 0.4;

    /// <summary>The share of its life it takes to reach full size.</summary>
    private const double RiseShare = 0.35;

    public float seconds = 0.5f;

    private float _age;
    private Renderer? _renderer;

    protected override void OnFirstFrame()
    {
        _renderer = GetComponentInChildren<Renderer>();
        Place();
    }

    protected override void OnFrame()
    {
        if (Gameplay.Paused)
        {
            return;
        }
        _age += Gameplay.Context?.Time.DeltaTime ?? 0;
        Place();
        if (_age >= seconds)
        {
            Object.Destroy();
        }
    }

    private void Place()
    {
        var share = System.Math.Clamp(_age / seconds, 0, 1);
        var size = double.Lerp(StartScale, 1, System.Math.Min(share / RiseShare, 1));
        Transform.LocalScale = new Vec3(size, size, 1);
        if (_renderer is not null)
        {
            _renderer.Color = Color.White with { A = (float)System.Math.Min(1, 2 * (1 - share)) };
        }
    }
}

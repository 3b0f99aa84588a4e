using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>A picture that rises and fades over <see cref="lifetime"/> seconds of play, then removes itself; a paused session holds it.</summary>
public sealed class Rising : Component
{
    /// <summary>World units a second upwards.</summary>
    public double speed = 80;

    public float lifetime = 1;

    private float _left;
    private Renderer? _renderer;

    protected override void OnFirstFrame()
    {
        _left = lifetime;
        _renderer = GetComponentInChildren<Renderer>();
    }

    protected override void OnFrame()
    {
        if (Gameplay.Paused)
        {
            return;
        }
        var delta = Gameplay.Context?.Time.DeltaTime ?? 0;
        Transform.Position += new Vec3(0, speed * delta, 0);
        _left -= delta;
        if (_renderer is not null)
        {
            _renderer.Color = _renderer.Color with { A = System.Math.Clamp(_left / lifetime * 2, 0, 1) };
        }
        if (_left <= 0)
        {
            Object.Destroy();
        }
    }
}

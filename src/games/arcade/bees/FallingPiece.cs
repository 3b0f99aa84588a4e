/*
 * Moves a knocked-off piece by its own arithmetic, with no clip or physics body. The first frame
 * draws a side and a throw; later frames step velocity, place, turn and remaining life by the
 * session's frame time, so with no session context the step is 0 and the piece hangs still.
 */
using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>A piece knocked off a bee: thrown up and aside, it tumbles down under gravity and fades, then removes itself. A paused session holds it.</summary>
public sealed class FallingPiece : Component
{
    private const double Gravity = -1400;
    private const double ThrowUp = 420;
    private const double ThrowAside = 160;
    private const double Spin = 360;
    private const float Lifetime = 1.1f;

    private Vec2 _velocity;
    private double _spin;
    private float _left = Lifetime;
    private Renderer? _renderer;

    protected override void OnFirstFrame()
    {
        var random = Runtime.Current.Device.Random;
        var side = random.Next(2) == 0 ? -1 : 1;
        // One side sign drives both throw and turn; the sideways speed falls between 96 and 160.
        _velocity = new Vec2(side * ThrowAside * (0.6 + (0.4 * random.NextDouble())), ThrowUp);
        _spin = side * Spin;
        _renderer = GetComponentInChildren<Renderer>();
    }

    protected override void OnFrame()
    {
        if (Gameplay.Paused)
        {
            return;
        }
        var delta = Gameplay.Context?.Time.DeltaTime ?? 0;
        _velocity += new Vec2(0, Gravity * delta);
        Transform.Position += new Vec3(_velocity * delta, 0);
        Transform.LocalRotation -= _spin * delta;
        _left -= delta;
        if (_renderer is not null)
        {
            // Opaque until half its life is left, then fading evenly: 0.275 s left gives 0.5.
            _renderer.Color = _renderer.Color with { A = System.Math.Clamp(_left / Lifetime * 2, 0, 1) };
        }
        if (_left <= 0)
        {
            Object.Destroy();
        }
    }
}

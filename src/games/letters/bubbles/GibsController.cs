/*
 * Moves and fades one pooled piece for a set time. A bubble takes it from the pool, places it and
 * calls Launch; OnFrame then does the rest and hands it back through the pool that Reuse stored.
 */
using Ombra;
using Pello.Engine;

namespace Letters;

/// <summary>A piece of a burst bubble: it flies off along its way, slowing on its curve and fading, drifting with its gravity, then goes back to its pool.</summary>
public sealed class GibsController : Component, IPoolableObject
{
    public const float BASE_SPEED = 1.0f;

    public Curve _speedCurve = Curve.Linear(0, 1, 1, 0);
    public Curve _alphaCurve = Curve.Linear(0, 1, 1, 0);

    private Vec2 _direction;
    private float _maxSpeed;
    private float _flyTime;
    private float _currentTime;
    private Vec2 _gravity;
    private SpriteRenderer? _spriteRenderer;
    private IObjectPool? _pool;

    public void Launch(Sprite? sprite, Vec2 direction, float maxSpeed, float flyTime, Vec2 gravity)
    {
        _spriteRenderer ??= GetComponent<SpriteRenderer>();
        _spriteRenderer?.Sprite = sprite;
        _direction = direction;
        _maxSpeed = maxSpeed;
        _flyTime = flyTime;
        _gravity = gravity;
        _currentTime = 0;
    }

    public void Reuse(IObjectPool pool) => _pool = pool;

    public void Recycle()
    {
    }

    protected override void OnFrame()
    {
        var dt = (float)Time.SmoothDeltaTime;
        _currentTime += dt;
        // A flight time of 0 or less counts as finished, which avoids dividing by zero; the piece
        // is then freed in this same frame.
        var u = _flyTime <= 0 ? 1 : _currentTime / _flyTime;
        _spriteRenderer?.Color = Color.White.WithAlpha((float)_alphaCurve.Evaluate(u));
        // Gravity acts as a steady drift, not an acceleration. BASE_SPEED keeps the piece moving
        // when the curve is at 0: a top speed of 2 at a curve value of 0.5 gives 2 * 0.5 + 1 = 2
        // units a second.
        var step = (_direction * ((_maxSpeed * _speedCurve.Evaluate(u)) + BASE_SPEED) * dt) + (_gravity * dt);
        Transform.LocalPosition += new Vec3(step, 0);
        if (_currentTime >= _flyTime)
        {
            _pool?.Free(this);
        }
    }
}

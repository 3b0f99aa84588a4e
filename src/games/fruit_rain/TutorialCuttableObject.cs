/*
 * Build-up and release of a hang in mid-air: the frame check calls Stop once Y is above 0, and
 * DestroyBehaviour calls Continue first, so the saved gravity is back before the base class acts.
 */
using Pello.Engine;

namespace Games.FruitRain;

/// <summary>A tutorial object: once it rises above the middle of the view it stops and hangs there, spinning, until cut.</summary>
public class TutorialCuttableObject : CuttableObject
{
    public float _maxPosition;
    public bool _isStop;
    public float _gravityScale;

    public override void ThrowObject(Vec2 target)
    {
        _maxPosition = (float)Transform.Position.Y;
        base.ThrowObject(target);
    }

    public void Stop()
    {
        _isStop = true;
        if (_rigidbody is not null)
        {
            _rigidbody.Velocity = Vec2.Zero;
            // Must be read before the zero below is written, as Continue restores from this field.
            _gravityScale = (float)_rigidbody.GravityScale;
            _rigidbody.GravityScale = 0;
        }
    }

    public void Continue()
    {
        if (_rigidbody is not null)
        {
            _rigidbody.GravityScale = _gravityScale;
        }
    }

    public override void DestroyBehaviour()
    {
        Continue();
        base.DestroyBehaviour();
    }

    protected override void OnFrame()
    {
        if (!_isStop && Transform.Position.Y > 0)
        {
            Stop();
        }
    }
}

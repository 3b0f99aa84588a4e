using System.Collections;
using Pello.Engine;

namespace Games.FruitRain;

/// <summary>
/// Sets the engine's time scale to <see cref="_koeffSlowScale"/> for a while of scaled time, then back to 1, and
/// removes itself. Removed while it runs (the scene left or restarted), it puts the scale back to 1 at once, so no
/// next round starts fast or slow.
/// </summary>
public abstract class TimeScaleModifier : Component
{
    public float _koeffSlowScale;

    private bool _running;

    public void ApplyModifer(float timeDuration) => StartRoutine(ScaleVelocity(timeDuration));

    protected override void OnDestroyed()
    {
        if (_running)
        {
            _running = false;
            Time.TimeScale = 1;
        }
    }

    private IEnumerator ScaleVelocity(float timeDuration)
    {
        _running = true;
        Time.TimeScale = _koeffSlowScale;
        yield return Wait.Seconds(timeDuration);
        _running = false;
        Time.TimeScale = 1;
        Destroy();
    }
}

/// <summary>The world runs twice as fast (a pepper, or a cone's short burst).</summary>
public sealed class FastModifer : TimeScaleModifier
{
    public FastModifer() => _koeffSlowScale = 2;
}

/// <summary>The world runs at 0.7 (a frozen object).</summary>
public sealed class SlowModifer : TimeScaleModifier
{
    public SlowModifer() => _koeffSlowScale = 0.7f;
}

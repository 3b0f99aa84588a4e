namespace Pello.Engine;

/// <summary>
/// The shape of a tween's progress over its duration. Every curve starts at exactly 0 and ends at exactly 1;
/// back and elastic ones overshoot on the way.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

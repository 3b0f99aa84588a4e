/*
 * Stores a clamped target fill and moves the image towards it each frame, up or down, until it
 * arrives and stepping stops.
 */
using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>A fill that slides towards its target at a set speed, then rests.</summary>
public sealed class ProgressBar : Component
{
    private const double Close = 1e-4;

    public Image? _background;

    public Image? _fill;

    /// <summary>Fill units a second.</summary>
    public float _animationSpeed = 1;

    private float _targetFill;
    private bool _stepping;

    public void SetNormalizedFill(float value)
    {
        _targetFill = (float)Mathx.Clamp01(value);
        _stepping = true;
    }

    /// <summary>
    /// Empties the image but keeps a target set earlier, so the fill climbs to it from zero.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (_fill is not null)
        {
            _fill.FillAmount = 0;
        }
    }

    protected override void OnFrame()
    {
        if (!_stepping || _fill is null)
        {
            return;
        }
        var step = Time.SmoothDeltaTime * _animationSpeed;
        var gap = _targetFill - _fill.FillAmount;
        // Limiting the gap to one step prevents overshoot: at speed 1, a 0.02 s frame closes a 0.5
        // gap by 0.02. The speed must not be negative, or Clamp throws.
        _fill.FillAmount += System.Math.Clamp(gap, -step, step);
        if (System.Math.Abs(_targetFill - _fill.FillAmount) < Close)
        {
            _fill.FillAmount = _targetFill;
            _stepping = false;
        }
    }
}

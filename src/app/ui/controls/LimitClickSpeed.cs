using Pello.Engine;
using Pello.Engine.Ui;

namespace Project.Buttons;

/// <summary>
/// Holds the taps on its object's colliders to <see cref="clicksPerSeconds"/>: after a click the colliders are off
/// until the delay has passed in real time, so a paused game does not hold them off for good.
/// </summary>
public sealed class LimitClickSpeed : Component, IWidgetClickHandler
{
    public float clicksPerSeconds = 1;

    private double _nextClickTime;
    private double _delayBeforeNextClick;
    private Collider? _col2D;

    public void OnClick() => _nextClickTime = Time.RealTime + _delayBeforeNextClick;

    protected override void OnFirstFrame()
    {
        if (clicksPerSeconds <= 0)
        {
            clicksPerSeconds = 1;
        }
        _delayBeforeNextClick = 1.0 / clicksPerSeconds;
        _col2D = GetComponent<Collider>();
    }

    protected override void OnFrame()
    {
        if (_col2D is not null)
        {
            _col2D.Enabled = _nextClickTime < Time.RealTime;
        }
    }
}

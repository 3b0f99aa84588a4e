using System.Collections;
using Minigames.Common;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Forms.Scripts.Animations;

/// <summary>An image filled round like a clock hand, following the progress of a waypoint movement until it is all but full.</summary>
public sealed class RadianImageAnimation : Component
{
    /// <summary>How close to full the fill stops following.</summary>
    private const double FullWithin = 0.01;

    public Image? _image;

    /// <summary>The fill, for the caller to run: it takes the movement's progress each frame.</summary>
    public IEnumerator Play(WaypointMovements movements)
    {
        while (_image is not null && System.Math.Abs(_image.FillAmount - 1) > FullWithin)
        {
            _image.FillAmount = movements.Progress;
            yield return null;
        }
    }

    protected override void OnCreated()
    {
        _image ??= GetComponent<Image>();
        _image?.FillAmount = 0;
    }
}

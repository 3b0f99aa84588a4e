using System.Collections;
using System.Collections.Generic;
using Pello.Engine;

namespace Minigames.Common;

/// <summary>
/// Moves its object along a list of points at <see cref="_speed"/>, from the last point to the first, once or over
/// and over, optionally turning it towards the point after the one it heads for. Only x and y move; z becomes 0.
/// A point counts as reached within a squared distance of 1e-10. Every <c>Play</c> gives a routine that the caller runs; the points of successive calls add up, and nothing
/// empties them. A single pass removes the object at its end unless <see cref="_mustDestroy"/> is cleared.
/// </summary>
public sealed class WaypointMovements : Component
{
    /// <summary>Degrees in a radian, as the turn reads an angle.</summary>
    private const double DegreesPerRadian = 57.29578;

    /// <summary>
    /// A point is reached within this squared distance: a parent's transform rounds a world position set on a child,
    /// so an exact test could wait for ever one rounding error short of the point.
    /// </summary>
    private const double ArrivalSquared = 1e-10;

    /// <summary>World units a second.</summary>
    public double _speed;

    /// <summary>Share of the remaining turn covered a second; 0 turns nothing.</summary>
    public double _speedRotation;

    /// <summary>The authored path for <see cref="Play(bool)"/>.</summary>
    public List<Transform> _transformWaypoint = [];

    /// <summary>Added to the way's angle when turning.</summary>
    public double _originalAngle = 180;

    public bool _mustDestroy = true;

    /// <summary>Jump onto the last point when a pass begins.</summary>
    public bool _snapAtStart;

    private readonly List<Vec3> _waypoints = [];
    private Transform? _mTransform;
    private double _progress;

    /// <summary>How far the current pass has come: from 1 / count heading for the last point to 1 heading for the first; 0 between passes.</summary>
    public double Progress => _progress;

    /// <summary>The points held, in the order given.</summary>
    public IReadOnlyList<Vec3> Waypoints => _waypoints;

    public IEnumerator Play(bool isCycle) => Play(_transformWaypoint, isCycle);

    /// <summary>Adds the places of <paramref name="waypoints"/> as they are now, then moves.</summary>
    public IEnumerator Play(IReadOnlyList<Transform> waypoints, bool isCycle)
    {
        foreach (var point in waypoints)
        {
            if (!this.IsAlive())
            {
                yield break;
            }
            _waypoints.Add(point.Position);
        }
        yield return PlayWithCurrentData(isCycle);
    }

    public IEnumerator Play(IReadOnlyList<Vec3> waypoints, bool isCycle)
    {
        _waypoints.AddRange(waypoints);
        return PlayWithCurrentData(isCycle);
    }

    /// <summary>Sets <see cref="_speed"/> for this and later movements, then as <see cref="Play(IReadOnlyList{Vec3}, bool)"/>.</summary>
    public IEnumerator Play(IReadOnlyList<Vec3> waypoints, double speed, bool isCycle)
    {
        _speed = speed;
        return Play(waypoints, isCycle);
    }

    /// <summary>Moves along the points already held.</summary>
    public IEnumerator PlayWithCurrentData(bool isCycle)
    {
        if (_waypoints.Count == 0)
        {
            yield break;
        }
        var count = _waypoints.Count;
        _progress = 0;
        do
        {
            var i = count - 1;
            if (_snapAtStart)
            {
                if (!this.IsAlive())
                {
                    yield break;
                }
                _mTransform!.Position = _waypoints[i];
            }
            while (i >= 0 && Object.IsAlive())
            {
                var target = _waypoints[i];
                var here = _mTransform!.Position;
                if ((here.XY - target.XY).LengthSquared < ArrivalSquared)
                {
                    i--;
                    continue;
                }
                var next = Vec2.MoveTowards(here.XY, target.XY, _speed * Time.DeltaTime);
                _mTransform.Position = new Vec3(next, 0);
                if (i - 1 > 0)
                {
                    TurnTowards(_waypoints[i - 1].XY);
                }
                _progress = (double)(count - i) / count;
                yield return null;
            }
            _progress = 0;
            yield return null;
        }
        while (isCycle);
        if (this.IsAlive() && _mustDestroy)
        {
            Object.Destroy();
        }
    }

    protected override void OnCreated() => _mTransform = Transform;

    /// <summary>Turns a share of the way towards facing <paramref name="point"/>, as the frame time and turning rate allow.</summary>
    private void TurnTowards(Vec2 point)
    {
        if (_speedRotation == 0)
        {
            return;
        }
        var way = point - _mTransform!.Position.XY;
        var target = (System.Math.Atan2(way.Y, way.X) * DegreesPerRadian) + _originalAngle;
        var current = _mTransform.Rotation;
        _mTransform.Rotation = current + (Mathx.DeltaAngle(current, target) * Mathx.Clamp01(Time.DeltaTime * _speedRotation));
    }
}

using System;
using System.Collections;
using Pello.Engine;

namespace Letters;

/// <summary>
/// A letters item that a page places: it has a place of its own (its target) and a spot it goes back to, and it
/// glides to a place a tenth of the way left each frame, position and scale together, exactly there within 0.005.
/// </summary>
public abstract class PlaceableItem : Component
{
    /// <summary>The share of the way left that a move covers each frame.</summary>
    private const double GlideShare = 0.1;
    private const double Arrival = 0.005;

    /// <summary>Two places this close are the same place.</summary>
    private const double SamePlace = 1e-5;

    public Vec3 _targetPosition;
    public LetterViewMode _mode = LetterViewMode.Drag;
    public Collider? _collider;
    public Vec3 _targetScale = Vec3.One;

    protected bool _isAnimating;
    protected Vec3 _startPosition;

    public bool IsCompleted { get; set; }

    public bool IsPositioned { get; set; }

    /// <summary>While a move runs, or once completed, the item takes no touch.</summary>
    public bool IsLocked => _isAnimating || IsCompleted;

    public Vec3 TargetPosition => _targetPosition;

    public Vec3 StartPosition => _startPosition;

    public void SetTargetPosition(Vec3 position, bool relocateToNewTargetPosition)
    {
        _targetPosition = position;
        if (relocateToNewTargetPosition)
        {
            Transform.Position = position;
        }
    }

    public void SetPosition(Vec3 position) => Transform.Position = position;

    /// <summary>Goes to <paramref name="position"/> and keeps it as the spot it goes back to; not in its place.</summary>
    public void SetRandomPosition(Vec3 position)
    {
        IsPositioned = false;
        _startPosition = position;
        Transform.Position = position;
    }

    public void SetTargetScale(Vec3 scale) => _targetScale = scale;

    public void MoveToTarget() => StartRoutine(Move(_targetPosition, null));

    public void Hide() => Object.SetActive(false);

    /// <summary>Keeps the place it stands on as its target, goes to <paramref name="position"/> and shows itself.</summary>
    protected void ShowAt(Vec3 position)
    {
        _targetPosition = Transform.Position;
        Transform.Position = position;
        Object.SetActive(true);
    }

    /// <summary>Glides to <paramref name="target"/>, then runs <paramref name="end"/>.</summary>
    protected IEnumerator Move(Vec3 target, Action? end)
    {
        _isAnimating = true;
        while ((Transform.Position - target).Length > SamePlace)
        {
            Transform.Position = Vec3.Lerp(Transform.Position, target, GlideShare);
            Transform.LocalScale = Vec3.Lerp(Transform.LocalScale, _targetScale, GlideShare);
            if ((Transform.Position - target).Length < Arrival)
            {
                Transform.Position = target;
                Transform.LocalScale = _targetScale;
                OnArrived();
            }
            yield return null;
        }
        end?.Invoke();
        _isAnimating = false;
    }

    /// <summary>The move has just landed on its target.</summary>
    protected virtual void OnArrived()
    {
    }
}

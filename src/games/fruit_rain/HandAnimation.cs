/*
 * Moves a hint hand between two points taken from the children of a container, on the line y = 0.
 * Stay parks the hand at the left point, while Movement is a routine that sweeps it back and
 * forth. Both need _transform, which is set on creation. EndGame destroys the container's children
 * and leaves the hand itself as it is.
 */
using System.Collections;
using Pello.Engine;

namespace Games.FruitRain;

/// <summary>The tutorial's hint hand: it sweeps to and fro across the hanging objects, a little beyond them on each side.</summary>
public sealed class HandAnimation : Component
{
    /// <summary>World units a second.</summary>
    public float _velocity = 6;

    public SceneObject? _allObjectTransform;
    public Transform? _transform;
    public float _offset = 1;

    public void Stay()
    {
        Object.SetActive(true);
        _transform!.Position = new Vec3(GetLeftHandPosition(), 0);
    }

    /// <summary>
    /// Never finishes by itself, so whoever starts it has to stop it. Both ends are read once here,
    /// so objects that move later don't shift the sweep.
    /// </summary>
    public IEnumerator Movement()
    {
        var from = GetLeftHandPosition();
        var to = GetRightHandPosition();
        Object.SetActive(true);
        _transform!.Position = new Vec3(from, 0);
        while (true)
        {
            // The exact comparison works because MoveTowards lands on the target instead of
            // stepping past it.
            while (_transform.Position.XY != to)
            {
                MovementTo(to);
                yield return null;
            }
            while (_transform.Position.XY != from)
            {
                MovementTo(from);
                yield return null;
            }
        }
    }

    public void MovementTo(Vec2 position) =>
        _transform!.Position = new Vec3(Vec2.MoveTowards(_transform.Position.XY, position, _velocity * Time.DeltaTime), 0);

    /// <summary>
    /// The search starts at 0, so the result is never right of -_offset: with offset 1, children at
    /// -3 and 2 give -4, and children at 2 and 3 give -1.
    /// </summary>
    public Vec2 GetLeftHandPosition()
    {
        var least = 0.0;
        foreach (var child in Children())
        {
            least = System.Math.Min(least, child.Transform.Position.X);
        }
        return new Vec2(least - _offset, 0);
    }

    public Vec2 GetRightHandPosition()
    {
        var most = 0.0;
        foreach (var child in Children())
        {
            most = System.Math.Max(most, child.Transform.Position.X);
        }
        return new Vec2(most + _offset, 0);
    }

    /// <summary>Removes every object under the container.</summary>
    public void EndGame()
    {
        foreach (var child in Children())
        {
            child.Destroy();
        }
    }

    protected override void OnCreated() => _transform = Transform;

    private System.Collections.Generic.IReadOnlyList<SceneObject> Children() => _allObjectTransform is null ? [] : _allObjectTransform.Children;
}

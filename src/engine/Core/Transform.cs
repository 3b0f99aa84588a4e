using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Placement of an object relative to its parent: position with depth, a turn about z in degrees (counter-clockwise,
/// y up) and a scale. World values are computed on demand and cached until something above changes.
/// </summary>
public class Transform
{
    private Vec3 _localPosition;
    private double _localRotation;
    private Vec3 _localScale = Vec3.One;
    private Affine _world = Affine.Identity;
    private double _worldZ;
    private double _worldScaleZ = 1;
    private bool _dirty = true;

    internal Transform()
    {
    }

    /// <summary>The object this transform places.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Transform? Parent => Object.Parent?.Transform;

    public Vec3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // Placing an object where it already is leaves the world values below it valid: a subtree is not
            // walked again for a layout or an animation that writes the same value every step.
            if (value != _localPosition)
            {
                _localPosition = value;
                MarkDirty();
            }
            OnLocalPositionSet();
        }
    }

    /// <summary>Turn about z in degrees.</summary>
    public double LocalRotation
    {
        get => _localRotation;
        set
        {
            if (value != _localRotation)
            {
                _localRotation = value;
                MarkDirty();
            }
        }
    }

    public Vec3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value != _localScale)
            {
                _localScale = value;
                MarkDirty();
            }
        }
    }

    /// <summary>Local to world map of the plane.</summary>
    public Affine LocalToWorld
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    public Affine WorldToLocal => LocalToWorld.Inverse();

    public Vec3 Position
    {
        get
        {
            Refresh();
            return new Vec3(_world.Tx, _world.Ty, _worldZ);
        }
        set
        {
            var parent = Parent;
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }
            var local = parent.WorldToLocal.Apply(value.XY);
            var parentScaleZ = parent.LossyScaleZ;
            var z = Math.Abs(parentScaleZ) < 1e-12 ? _localPosition.Z : (value.Z - parent.Position.Z) / parentScaleZ;
            LocalPosition = new Vec3(local, z);
        }
    }

    /// <summary>World turn about z in degrees.</summary>
    public double Rotation
    {
        get => Parent is { } p ? p.Rotation + _localRotation : _localRotation;
        set => LocalRotation = Parent is { } p ? value - p.Rotation : value;
    }

    /// <summary>World scale of the plane's axes as seen from outside (negative x when mirrored).</summary>
    public Vec2 LossyScale => LocalToWorld.LossyScale;

    internal double LossyScaleZ
    {
        get
        {
            Refresh();
            return _worldScaleZ;
        }
    }

    public Vec2 Right => LocalToWorld.ApplyVector(Vec2.Right).Normalized;

    public Vec2 Up => LocalToWorld.ApplyVector(Vec2.Up).Normalized;

    public Vec2 TransformPoint(Vec2 local) => LocalToWorld.Apply(local);

    public Vec2 InverseTransformPoint(Vec2 world) => WorldToLocal.Apply(world);

    public Vec2 TransformVector(Vec2 local) => LocalToWorld.ApplyVector(local);

    public Vec2 InverseTransformVector(Vec2 world) => WorldToLocal.ApplyVector(world);

    public void Translate(Vec2 delta) => LocalPosition += delta;

    public void Rotate(double degrees) => LocalRotation += degrees;

    /// <summary>Position in the hierarchy among its siblings; setting it clamps to the valid range.</summary>
    public int SiblingIndex
    {
        get => Object.SiblingIndex;
        set => Object.SiblingIndex = value;
    }

    public int ChildCount => Object.ChildList.Count;

    public Transform GetChild(int index) => Object.ChildList[index].Transform;

    public IReadOnlyList<SceneObject> Children => Object.Children;

    public void SetAsLastSibling() => Object.SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => Object.SiblingIndex = 0;

    /// <summary>Finds a direct child by exact name, or a path such as "a/b".</summary>
    public Transform? Find(string path) => Object.FindChild(path)?.Transform;

    /// <summary>A copy of this placement for a copied object, not yet attached to one.</summary>
    internal Transform CloneDetached()
    {
        var copy = (Transform)MemberwiseClone();
        copy.Object = null!;
        copy._dirty = true;
        copy.OnCloned();
        return copy;
    }

    /// <summary>Lets a subclass drop state a copy must not share.</summary>
    protected virtual void OnCloned()
    {
    }

    /// <summary>Marks this transform and everything below as needing new world values.</summary>
    protected internal void MarkDirty()
    {
        // A dirty transform always has dirty descendants, since a child refreshes its parent first.
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        var children = Object.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.MarkDirty();
        }
    }

    /// <summary>Called after <see cref="LocalPosition"/> was assigned, so a subclass that derives it can follow.</summary>
    protected virtual void OnLocalPositionSet()
    {
    }

    /// <summary>Called once this transform belongs to its object, and whenever the object moves under another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    internal void RunParentChanged() => OnParentChanged();

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }
        var local = Affine.Trs(_localPosition.XY, _localRotation, new Vec2(_localScale.X, _localScale.Y));
        var parent = Parent;
        if (parent is null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
            _worldScaleZ = _localScale.Z;
        }
        else
        {
            // The parent's world values are read once it is refreshed, so a deep tree costs a step a level, not a walk to the root.
            _world = parent.LocalToWorld * local;
            _worldZ = parent._worldZ + (_localPosition.Z * parent._worldScaleZ);
            _worldScaleZ = parent._worldScaleZ * _localScale.Z;
        }
        _dirty = false;
    }
}

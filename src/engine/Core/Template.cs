using System;

namespace Pello.Engine;

/// <summary>
/// A named recipe for an object tree. Each copy runs the recipe again, so references inside the tree are the
/// copy's own and shared assets stay shared. Copies are named after the template with "(Clone)".
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;
    private readonly string _copyName;
    private SceneObject? _sample;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
        _copyName = name + "(Clone)";
    }

    public string Name { get; }

    /// <summary>Builds a detached tree named as the template; no hooks run until it is placed.</summary>
    public SceneObject Build()
    {
        var root = _build();
        root.Name = Name;
        return root;
    }

    /// <summary>Builds a copy and places it under <paramref name="parent"/>, or in the active scene; hooks run before this returns.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var root = Build();
        root.Name = _copyName;
        Place(root, parent);
        return root;
    }

    /// <summary>Builds a copy at a world position and turn.</summary>
    public SceneObject Instantiate(Vec3 position, double rotation, SceneObject? parent = null)
    {
        var root = Build();
        root.Name = _copyName;
        // Placement is set while detached, in world terms of the parent-to-be.
        if (parent is not null)
        {
            var local = parent.Transform.InverseTransformPoint(position.XY);
            root.Transform.LocalPosition = new Vec3(local, position.Z - parent.Transform.Position.Z);
            root.Transform.LocalRotation = rotation - parent.Transform.Rotation;
        }
        else
        {
            root.Transform.LocalPosition = position;
            root.Transform.LocalRotation = rotation;
        }
        Place(root, parent);
        return root;
    }

    /// <summary>A component of the template as authored, read from a detached sample that never runs.</summary>
    public T? Peek<T>() where T : class
    {
        _sample ??= Build();
        return _sample.GetComponent<T>();
    }

    private static void Place(SceneObject root, SceneObject? parent)
    {
        if (parent is not null)
        {
            parent.Add(root);
        }
        else
        {
            Scene.Active.Add(root);
        }
    }
}

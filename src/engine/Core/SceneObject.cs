using System;
using System.Collections;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// A node of a scene: a name, a transform, components and children. An object built with <c>new</c> is detached
/// and runs no hooks until it is placed in a scene (<see cref="Scene.Add"/>, <see cref="Add(SceneObject)"/> on a
/// placed parent, or <see cref="Template.Instantiate(SceneObject?)"/>); then every component of the tree is created and enabled
/// inside that call. Scenes are written as trees of initialisers:
/// <code>new SceneObject("Tile") { Components = { new GameView() }, Children = { new SceneObject("Cover") } }</code>
/// </summary>
public class SceneObject
{
    private readonly List<SceneObject> _children;
    private readonly List<Component> _components;
    private ChildCollection? _childView;
    private ComponentCollection? _componentView;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public SceneObject(string name = "Object", Transform? transform = null)
        : this(name, transform, 0, 0)
    {
    }

    /// <summary>
    /// A detached object whose lists take <paramref name="children"/> children and <paramref name="components"/>
    /// components without growing, for a builder or a copier that knows the shape of the tree it makes.
    /// </summary>
    internal SceneObject(string name, Transform? transform, int children, int components)
    {
        _children = new List<SceneObject>(children);
        _components = new List<Component>(components);
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Object = this;
        Transform.RunParentChanged();
    }

    public string Name { get; set; }

    /// <summary>A label that searches use ("Player", "GameController", ...).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and picking layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The scene this object lives in; none while detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The children in sibling order; adding one here places it under this object.</summary>
    /// <remarks>Made when first asked for: the engine walks the lists themselves, and most nodes of a copied tree are never asked.</remarks>
    public ChildCollection Children => _childView ??= new ChildCollection(this);

    /// <summary>The components in the order they were added; adding one here attaches it.</summary>
    public ComponentCollection Components => _componentView ??= new ComponentCollection(this);

    internal List<SceneObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>Whether this object itself is switched on, whatever its parents are.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Switched on, with all parents switched on, placed in a scene and alive.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts the moves of objects under other parents, so what depends on an object's ancestors can tell when to look again.</summary>
    internal static ChangeCounter Moves => Runtime.CurrentState.Moves;

    internal bool DestroyQueued { get; set; }

    /// <summary>The game time of a destruction asked for after a delay; infinity when none is.</summary>
    internal double DestroyDue { get; set; } = double.PositiveInfinity;

    public int SiblingIndex
    {
        get => Parent is { } p ? p._children.IndexOf(this) : Scene?.RootList.IndexOf(this) ?? 0;
        set
        {
            var list = Parent?._children ?? Scene?.RootList;
            if (list is null)
            {
                return;
            }
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    /// <summary>Attaches a new component of type <typeparamref name="T"/>.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches <paramref name="component"/>; when this object is live and active its created and enabled hooks run before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Object is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to {component.Object.Name}.");
        }
        component.Object = this;
        _components.Add(component);
        if (_activeInHierarchy)
        {
            Activate(component);
        }
        return component;
    }

    /// <summary>Places <paramref name="child"/> as the last child, keeping its local placement.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.SetParent(this, keepWorldPlacement: false);
        return child;
    }

    /// <summary>Switches this object on or off; hooks of the whole subtree follow at once.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        RefreshActivation();
    }

    /// <summary>Moves this object under <paramref name="parent"/> (none: to its scene's roots).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (IsDestroyed)
        {
            return;
        }
        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException($"Cannot place {Name} under itself.");
        }
        // World values are worked out only to be kept: a tree built part by part keeps local placements.
        var worldPosition = keepWorldPlacement ? Transform.Position : default;
        var worldRotation = keepWorldPlacement ? Transform.Rotation : 0;
        var worldScale = keepWorldPlacement ? Transform.LossyScale : default;
        var scene = parent is not null ? parent.Scene : Scene ?? Runtime.Scenes.Active;
        Detach();
        Moves.Note();
        if (parent is not null)
        {
            Parent = parent;
            parent._children.Add(this);
        }
        else
        {
            scene?.RootList.Add(this);
        }
        SetScene(scene);
        Transform.RunParentChanged();
        if (keepWorldPlacement)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
            var parentScale = parent?.Transform.LossyScale ?? Vec2.One;
            Transform.LocalScale = new Vec3(
                Math.Abs(parentScale.X) < 1e-12 ? Transform.LocalScale.X : worldScale.X / parentScale.X,
                Math.Abs(parentScale.Y) < 1e-12 ? Transform.LocalScale.Y : worldScale.Y / parentScale.Y,
                Transform.LocalScale.Z);
        }
        Transform.MarkDirty();
        RefreshActivation();
    }

    /// <summary>Keeps this root object alive across scene changes.</summary>
    public void KeepAcrossScenes()
    {
        var root = this;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        root.MoveToScene(Runtime.Scenes.Persistent);
    }

    /// <summary>Moves this root object, with its tree, into <paramref name="scene"/>.</summary>
    public void MoveToScene(Scene scene)
    {
        if (Parent is not null || Scene == scene)
        {
            return;
        }
        Scene?.RootList.Remove(this);
        scene.RootList.Add(this);
        SetScene(scene);
        RefreshActivation();
    }

    /// <summary>Copies a live tree, named with "(Clone)", and places it under <paramref name="parent"/> or in the active scene.</summary>
    public static SceneObject Copy(SceneObject original, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(original);
        copy.Name = original.Name + "(Clone)";
        if (parent is not null)
        {
            parent.Add(copy);
        }
        else
        {
            (original.Scene ?? Scene.Active).Add(copy);
        }
        return copy;
    }

    /// <summary>Destroys this object at the end of the frame.</summary>
    public void Destroy() => Runtime.Destroyer.Queue(this);

    /// <summary>Destroys this object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(double seconds) => Runtime.Destroyer.QueueAfter(this, seconds);

    /// <summary>Destroys this object and its tree now, with all hooks, before this returns.</summary>
    public void DestroyImmediate() => Runtime.Destroyer.DestroyNow(this);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends this object's components of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below, depth first in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene is { IsHeld: false })
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene is { IsHeld: false })
        {
            return;
        }
        GetComponents(results);
        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Calls <paramref name="message"/> on every component of this object that implements <typeparamref name="T"/>, disabled ones too; none need exist.</summary>
    public void Send<T>(Action<T> message) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T receiver && !_components[i].IsDestroyed)
            {
                Runtime.Guard(receiver, message);
            }
        }
    }

    /// <summary>As <see cref="Send{T}"/>, on this object and every active object below it.</summary>
    public void Broadcast<T>(Action<T> message) where T : class
    {
        Send(message);
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i]._activeInHierarchy)
            {
                _children[i].Broadcast(message);
            }
        }
    }

    /// <summary>A direct child by exact name, or a descendant by a path such as "a/b"; inactive children count.</summary>
    public SceneObject? FindChild(string path)
    {
        // The path is read part by part where it stands: rigs and animations look parts up for every copy made.
        var current = this;
        var start = 0;
        while (true)
        {
            var end = path.IndexOf('/', start);
            var part = path.AsSpan(start, (end < 0 ? path.Length : end) - start);
            SceneObject? next = null;
            foreach (var child in current._children)
            {
                if (part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
            if (end < 0)
            {
                return current;
            }
            start = end + 1;
        }
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var o = Parent; o is not null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The first active object with this name in any loaded scene.</summary>
    public static SceneObject? Find(string name) => Runtime.Scenes.FindActive(o => o.Name == name);

    /// <summary>The first active object with this tag.</summary>
    public static SceneObject? FindWithTag(string tag) => Runtime.Scenes.FindActive(o => o.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) => Runtime.Scenes.FindAllActive(o => o.Tag == tag);

    /// <summary>The first enabled component of type <typeparamref name="T"/> on an active object in any loaded scene.</summary>
    public static T? FindFirst<T>() where T : class => Runtime.Scenes.FindFirstComponent<T>();

    public static List<T> FindAll<T>() where T : class => Runtime.Scenes.FindAllComponents<T>();

    public override string ToString() => Name;

    internal void RefreshComponent(Component component)
    {
        if (!_activeInHierarchy || component.IsDestroyed)
        {
            return;
        }
        if (component.Enabled && !component.HookEnabled)
        {
            Runtime.Lifecycle.Enable(component);
        }
        else if (!component.Enabled && component.HookEnabled)
        {
            Runtime.Lifecycle.Disable(component);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        _activeInHierarchy = false;
    }

    /// <summary>Takes this object out of its parent or its scene's roots, with no hooks.</summary>
    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.RootList.Remove(this);
        }
    }

    internal void RefreshActivation()
    {
        var shouldBeActive = !IsDestroyed && _activeSelf && Scene is { IsHeld: false } && (Parent is null || Parent._activeInHierarchy);
        if (shouldBeActive == _activeInHierarchy)
        {
            return;
        }
        _activeInHierarchy = shouldBeActive;
        if (shouldBeActive)
        {
            Runtime.Lifecycle.ActivateObject(this);
        }
        else
        {
            Runtime.Lifecycle.DeactivateObject(this);
        }
    }

    private void Activate(Component component)
    {
        Runtime.Lifecycle.CreateAndEnable(component);
    }

    private void SetScene(Scene? scene)
    {
        // A tree is always in one scene, so one already in this scene has nothing below to change: building a
        // detached tree part by part walks no subtree again.
        if (Scene == scene)
        {
            return;
        }
        Scene = scene;
        foreach (var child in _children)
        {
            child.SetScene(scene);
        }
    }

    /// <summary>The children of an object; <c>Add</c> places a child under it.</summary>
    public sealed class ChildCollection(SceneObject owner) : IReadOnlyList<SceneObject>
    {
        public SceneObject this[int index] => owner._children[index];

        public int Count => owner._children.Count;

        public void Add(SceneObject child) => owner.Add(child);

        public List<SceneObject>.Enumerator GetEnumerator() => owner._children.GetEnumerator();

        IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => owner._children.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => owner._children.GetEnumerator();
    }

    /// <summary>The components of an object; <c>Add</c> attaches one.</summary>
    public sealed class ComponentCollection(SceneObject owner) : IReadOnlyList<Component>
    {
        public Component this[int index] => owner._components[index];

        public int Count => owner._components.Count;

        public void Add(Component component) => owner.Add(component);

        public List<Component>.Enumerator GetEnumerator() => owner._components.GetEnumerator();

        IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => owner._components.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => owner._components.GetEnumerator();
    }
}

using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Ombra;

/// <summary>
/// Copies of one template component, kept under a root object of their own: a freed copy is deactivated and
/// kept, and <see cref="Allocate"/> hands out the oldest kept one before it makes another.
/// </summary>
public sealed class ObjectPool<T> : IObjectPool, IDisposable where T : Component, IPoolableObject
{
    public const int DEFAULT_POOL_SIZE = 32;

    private readonly List<T> _pool = new(DEFAULT_POOL_SIZE);
    private Transform? _poolRoot;
    private T? _prefab;
    private bool _isDisposed;

    /// <summary>The pool's root exists.</summary>
    public bool IsReady => _poolRoot is not null && _poolRoot.Object.IsAlive();

    /// <summary>How many copies wait to be handed out.</summary>
    public int FreeCount => _pool.Count;

    /// <summary>Keeps <paramref name="template"/> and makes the root the free copies wait under.</summary>
    public void Init(T template)
    {
        _prefab = template;
        var root = new SceneObject(string.Format(Device.Invariant, "_Pool {0}-{1}", typeof(T).Name, template));
        Scene.Active.Add(root);
        _poolRoot = root.Transform;
    }

    /// <summary>The oldest free copy, or a new one, under <paramref name="root"/> and active; told <see cref="IPoolableObject.Reuse"/>.</summary>
    public T Allocate(Transform? root)
    {
        T item;
        if (_pool.Count == 0)
        {
            var copy = SceneObject.Copy(_prefab!.Object, root?.Object);
            copy.SetActive(true);
            item = copy.GetComponent<T>()!;
        }
        else
        {
            item = _pool[0];
            _pool.RemoveAt(0);
            item.Object.SetParent(root?.Object);
            item.Object.SetActive(true);
        }
        item.Reuse(this);
        return item;
    }

    public void Free(IPoolableObject obj)
    {
        if (obj is not T item || !item.IsAlive())
        {
            Log.Error(string.Format(Device.Invariant, "Trying to free object of type {0} in pool for type {1}.", obj?.GetType(), typeof(T)));
            return;
        }
        obj.Recycle();
        item.Object.SetActive(false);
        item.Object.SetParent(_poolRoot?.Object);
        _pool.Add(item);
    }

    /// <summary>Destroys the free copies and the root, once; copies handed out are left alone.</summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }
        _isDisposed = true;
        foreach (var item in _pool)
        {
            if (item.IsAlive())
            {
                item.Object.Destroy();
            }
        }
        _pool.Clear();
        if (_poolRoot is not null && _poolRoot.Object.IsAlive())
        {
            _poolRoot.Object.Destroy();
        }
    }
}

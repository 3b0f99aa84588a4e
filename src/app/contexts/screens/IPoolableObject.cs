namespace Ombra;

/// <summary>An object kept by a pool: told when it goes back and when it is taken again.</summary>
public interface IPoolableObject
{
    void Recycle();

    void Reuse(IObjectPool pool);
}

/// <summary>A pool objects go back to.</summary>
public interface IObjectPool
{
    void Free(IPoolableObject obj);
}

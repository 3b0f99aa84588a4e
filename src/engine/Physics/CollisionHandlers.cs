namespace Pello.Engine;

/// <summary>A component told when two solid colliders begin to touch; see <see cref="Collider"/> for who is told.</summary>
public interface ICollisionBeginHandler
{
    void OnCollisionBegin(Contact contact);
}

/// <summary>A component told on every physics step that two solid colliders still touch.</summary>
public interface ICollisionStayHandler
{
    void OnCollisionStay(Contact contact);
}

/// <summary>
/// A component told when two solid colliders stop touching, with the last contact seen. Destroying or switching
/// off either collider ends the pair silently.
/// </summary>
public interface ICollisionEndHandler
{
    void OnCollisionEnd(Contact contact);
}

namespace Pello.Engine;

/// <summary>
/// A component told when a trigger pair begins to overlap; see <see cref="Collider"/> for who is told.
/// Enabling a collider that already overlaps counts as entering.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>A component told on every physics step that a trigger pair still overlaps.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}

/// <summary>
/// A component told when a trigger pair stops overlapping. Destroying or switching off either collider ends the
/// pair silently: no exit follows.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}

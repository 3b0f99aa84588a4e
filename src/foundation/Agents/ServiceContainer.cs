using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Owns the one object that carries the base library's service agents across every scene change, made on first
/// demand.
/// </summary>
public static class ServiceContainer
{
    public const string ContainerName = "ServiceContainer";

    private static SceneObject? _container;

    /// <summary>The persistent container object, made when first needed.</summary>
    public static SceneObject container
    {
        get
        {
            CheckContainer();
            return _container!;
        }
    }

    /// <summary>A new component of type <typeparamref name="T"/> on the container.</summary>
    public static T AddComponent<T>() where T : Component, new() => container.Add<T>();

    /// <summary>A copy of <paramref name="template"/> as a child of the container.</summary>
    public static SceneObject Instantiate(Template template) => template.Instantiate(container);

    /// <summary>Whether <paramref name="obj"/> is the container itself, which nothing may destroy.</summary>
    public static bool IsContainer(SceneObject? obj) => obj is not null && obj == _container;

    private static void CheckContainer()
    {
        if (_container.IsAlive())
        {
            return;
        }
        _container = new SceneObject(ContainerName);
        Scene.Active.Add(_container);
        _container.KeepAcrossScenes();
    }
}

using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// Owns the one object that carries the base library's service agents across every scene change, and the overlay
/// canvas above everything else on which the visible agents lie. Both are made on first demand.
/// </summary>
public static class ServiceContainer
{
    public const string ContainerName = "ServiceContainer";
    public const string EventSystemName = "EventSystem";
    public const string CanvasName = "ServiceCanvas";

    /// <summary>The service canvas's sorting order: above every other canvas.</summary>
    public const int CanvasSortingOrder = 32766;

    private static SceneObject? _container;
    private static RectTransform? _canvas;

    /// <summary>The persistent container object, made when first needed.</summary>
    public static SceneObject container
    {
        get
        {
            CheckContainer();
            return _container!;
        }
    }

    /// <summary>The service canvas's rectangle, or none before the first visible agent.</summary>
    public static RectTransform? canvas_container => _canvas is { Object.IsDestroyed: false } ? _canvas : null;

    /// <summary>A new component of type <typeparamref name="T"/> on the container.</summary>
    public static T AddComponent<T>() where T : Component, new() => container.Add<T>();

    /// <summary>A copy of <paramref name="template"/> as a child of the container.</summary>
    public static SceneObject Instantiate(Template template) => template.Instantiate(container);

    /// <summary>A copy of <paramref name="template"/> on the service canvas, placed as authored; the first child when <paramref name="first"/>, so later panels lie above it.</summary>
    public static SceneObject InstantiateUI(Template template, bool first = false)
    {
        CheckCanvas();
        var copy = template.Instantiate(_canvas!.Object);
        if (first)
        {
            copy.SiblingIndex = 0;
        }
        return copy;
    }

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
        // The interface's event system belongs to the runtime; the container keeps it switched on for its canvas.
        _container.Add(new SceneObject(EventSystemName));
        EventSystem.Current.Enabled = true;
    }

    private static void CheckCanvas()
    {
        CheckContainer();
        if (canvas_container is not null)
        {
            return;
        }
        var canvas = CanvasConstructor.CreateCanvas(CanvasName, CanvasMode.Overlay, out var rect);
        canvas.SortingOrder = CanvasSortingOrder;
        rect.Object.SetParent(_container, keepWorldPlacement: false);
        _canvas = rect;
    }
}

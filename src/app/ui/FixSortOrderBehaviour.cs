using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// Draws its renderer (particles, a sprite) just above its host: the nearest renderer above it, or else the
/// nearest widget above it, whose panel's order counts too.
/// </summary>
public sealed class FixSortOrderBehaviour : Component
{
    /// <summary>How far above its host the renderer draws.</summary>
    public const int OrderAboveHost = 10;

    private const string DefaultSortingLayer = "Default";

    private Renderer? m_renderer;

    protected override void OnCreated() => m_renderer = GetComponent<Renderer>();

    protected override void OnFirstFrame()
    {
        if (m_renderer is null || Object.Parent is not { } parent)
        {
            return;
        }
        if (parent.GetComponentInParent<Renderer>() is { } host)
        {
            m_renderer.SortingLayer = host.SortingLayer;
            m_renderer.Order = host.Order + OrderAboveHost;
        }
        else if (parent.GetComponentInParent<IWidget>() is { } widget)
        {
            m_renderer.SortingLayer = DefaultSortingLayer;
            m_renderer.Order = widget.Depth + (widget.Panel?.SortingOrder ?? 0) + OrderAboveHost;
        }
    }
}

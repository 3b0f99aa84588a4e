namespace Pello.Engine;

/// <summary>A component that draws in the world, seen by the cameras, sorted by layer, order and depth.</summary>
public abstract class Renderer : Component, IColored
{
    private string _sortingLayer = "Default";

    /// <summary>Sorting layer by name; see <see cref="SortingLayers"/>.</summary>
    public string SortingLayer
    {
        get => _sortingLayer;
        set
        {
            _sortingLayer = value;
            SortingLayerIndex = SortingLayers.IndexOf(value);
        }
    }

    internal int SortingLayerIndex { get; private set; }

    public int Order { get; set; }

    /// <summary>Tint and alpha, multiplied with the picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The world rectangle this renderer covers.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Adds this renderer's quads for the current camera.</summary>
    protected abstract void Draw(DrawContext context);

    internal void RunDraw(DrawContext context) => Draw(context);

    protected override void OnEnabled() => DrawSystem.Of().Add(this);

    protected override void OnDisabled() => DrawSystem.Of().Remove(this);
}

using Pello.Engine;

namespace Letters;

/// <summary>A detail of a painted shape, shown when the whole picture is done, in the pen's colour unless it keeps its own.</summary>
public sealed class DrawingInnerItem : Component
{
    public bool _keepColor;

    public bool KeepColor => _keepColor;

    /// <summary>The colour of the renderer on this object.</summary>
    public void SetColor(Color color)
    {
        if (GetComponent<Renderer>() is { } renderer)
        {
            renderer.Color = color;
        }
    }
}

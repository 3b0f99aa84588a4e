namespace Pello.Engine;

/// <summary>Something that adds to the draw list beside the world renderers, such as an interface canvas.</summary>
public interface IDrawSource
{
    /// <summary>Adds quads; called once a frame after the world was collected.</summary>
    void Draw(DrawContext context);
}

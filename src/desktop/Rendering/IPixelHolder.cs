using Pello.Engine;

namespace Pello.Desktop.Rendering;

/// <summary>A renderer that keeps a copy of the pixels of every texture it is shown, from which another may draw.</summary>
public interface IPixelHolder : IPixelCopy
{
    /// <summary>Takes a copy of <paramref name="texture"/>'s current pixels unless it holds one; the texture may then let its own go.</summary>
    void Hold(Texture texture);
}

namespace Pello.Engine;

/// <summary>A host's copy of textures' pixels, from which a texture that let its memory go reads them back.</summary>
public interface IPixelCopy
{
    /// <summary>Writes the pixels of <paramref name="texture"/> as last uploaded into <paramref name="into"/> (premultiplied RGBA, rows from the top); leaves it clear when there is no copy.</summary>
    void CopyPixels(Texture texture, byte[] into);
}

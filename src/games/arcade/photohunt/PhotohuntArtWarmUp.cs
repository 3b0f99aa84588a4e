using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// Has the looks that the game's renderers swap between (the animals sharp and blurred, the card's pictures, the
/// viewfinder's frames, the shutter pressed) rasterised at the start, at the drawings' scale on this screen, so
/// that the first swap to each shows it at once rather than nothing for a frame.
/// </summary>
public sealed class PhotohuntArtWarmUp : Component
{
    /// <summary>File units of the looks to one world unit.</summary>
    public double pixelsPerUnit = 1;

    public ArtPart?[] parts = [];

    protected override void OnFirstFrame()
    {
        var art = ArtSystem.Of();
        var scale = Screen.PixelScale / pixelsPerUnit;
        foreach (var part in parts)
        {
            if (part is not null)
            {
                art.Request(part, scale, Object);
            }
        }
    }
}

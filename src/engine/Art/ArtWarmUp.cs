namespace Pello.Engine;

/// <summary>
/// Has looks that renderers will swap to later rasterised from the start, at the size they show at on this screen
/// (<see cref="Screen.PixelScale"/> times this object's scale, over <see cref="PixelsPerUnit"/>), so that the first
/// swap to each shows it at once rather than nothing for a frame. The rasters belong to this object's scene.
/// </summary>
public sealed class ArtWarmUp : Component
{
    /// <summary>File units of the looks to one world unit, as on the renderers that will show them.</summary>
    public double PixelsPerUnit { get; set; } = 1;

    public ArtPart?[] Parts { get; set; } = [];

    protected override void OnFirstFrame()
    {
        var art = ArtSystem.Of();
        var size = Transform.LossyScale;
        var scale = System.Math.Max(System.Math.Abs(size.X), System.Math.Abs(size.Y)) * Screen.PixelScale / PixelsPerUnit;
        foreach (var part in Parts)
        {
            if (part is not null)
            {
                art.Request(part, scale, Object);
            }
        }
    }
}

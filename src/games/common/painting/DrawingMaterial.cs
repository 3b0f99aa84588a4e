using Pello.Engine;

namespace Minigames.Common;

/// <summary>
/// The drawing of a form to cut, beside its renderer: the paint surface of the strokes ("_DrawTex"), the mask
/// ("_MaskTex"), an optional picture underneath ("_BottomTex"), and the atlas figures that map the renderer's
/// sprite, a rectangle of its texture, onto the whole texture. The renderer that shows the form reads them.
/// </summary>
public sealed class DrawingMaterial : Component
{
    public Texture? DrawTex;

    public Texture? MaskTex;

    /// <summary>The picture underneath, or none.</summary>
    public Texture? BottomTex;

    public double DeltaX;

    public double DeltaY;

    public double ScaleX = 1;

    public double ScaleY = 1;

    /// <summary>"SCALE_BOTTOM_TEX_ON": the picture underneath is mapped through the atlas figures too, being another texture than the sprite's.</summary>
    public bool ScaleBottomTex;
}

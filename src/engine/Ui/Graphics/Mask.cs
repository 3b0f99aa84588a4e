namespace Pello.Engine.Ui;

/// <summary>
/// Clips everything below its object to its rectangle, for drawing and for hits alike. The clip is the
/// rectangle's bounds on the screen, so a turned mask clips to the box around it. Its own graphic draws unless
/// <see cref="ShowGraphic"/> is off.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowGraphic { get; set; } = true;

    /// <summary>The clip in screen units, through the canvas map <paramref name="worldToScreen"/>.</summary>
    internal Rect ScreenClip(in Affine worldToScreen)
    {
        if (Transform is not RectTransform rect)
        {
            return default;
        }
        var r = rect.Rect;
        var m = worldToScreen * rect.LocalToWorld;
        var clip = Rect.FromMinMax(m.Apply(r.Min), m.Apply(r.Min));
        clip = clip.Encapsulate(m.Apply(new Vec2(r.XMax, r.YMin)));
        clip = clip.Encapsulate(m.Apply(r.Max));
        return clip.Encapsulate(m.Apply(new Vec2(r.XMin, r.YMax)));
    }
}

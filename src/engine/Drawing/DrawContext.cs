namespace Pello.Engine;

/// <summary>
/// Handed to renderers while the draw list is collected: the map from the space they draw in to the screen, the
/// band and clip that apply, and the list to add to.
/// </summary>
public sealed class DrawContext
{
    private int _sequence;

    internal DrawContext(DrawList list) => List = list;

    public DrawList List { get; }

    /// <summary>The camera drawing the world now; none for overlay interface.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>Map from world units to screen units for the current camera.</summary>
    public Affine WorldToScreen { get; set; } = Affine.Identity;

    /// <summary>Drawing band: later cameras and overlay canvases draw above earlier ones.</summary>
    public int Band { get; set; }

    /// <summary>The clip that applies, or -1.</summary>
    public int Clip { get; set; } = -1;

    internal void BeginFrame()
    {
        _sequence = 0;
        Reset();
    }

    internal void Reset()
    {
        Camera = null;
        WorldToScreen = Affine.Identity;
        Band = 0;
        Clip = -1;
    }

    /// <summary>Adds a quad covering <paramref name="local"/> (in the space <paramref name="toScreen"/> maps from) with a texture region.</summary>
    public void AddQuad(Texture texture, (float U0, float V0, float U1, float V1) uv, Rect local, in Affine toScreen, Color tint, int layer, int order, double depth)
    {
        if (tint.A <= 0 || texture.IsDisposed)
        {
            return;
        }
        List.Add(new DrawItem
        {
            Texture = texture,
            U0 = uv.U0,
            V0 = uv.V0,
            U1 = uv.U1,
            V1 = uv.V1,
            P0 = toScreen.Apply(new Vec2(local.XMin, local.YMin)),
            P1 = toScreen.Apply(new Vec2(local.XMax, local.YMin)),
            P2 = toScreen.Apply(new Vec2(local.XMax, local.YMax)),
            P3 = toScreen.Apply(new Vec2(local.XMin, local.YMax)),
            Tint = tint,
            Clip = Clip,
            Key = new SortKey(Band, layer, order, depth, _sequence++),
        });
    }
}

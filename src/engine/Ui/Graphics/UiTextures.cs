namespace Pello.Engine.Ui;

/// <summary>Pictures the toolkit draws with when a graphic has none of its own.</summary>
internal static class UiTextures
{
    private static Texture? _white;

    /// <summary>A small opaque white texture: tinted, it draws a plain coloured rectangle.</summary>
    public static Texture White
    {
        get
        {
            if (_white is null || _white.IsDisposed)
            {
                _white = new Texture(4, 4, "ui-white");
                _white.Fill(Color.White);
            }
            return _white;
        }
    }
}

namespace Pello.Engine.Ui;

/// <summary>Pictures the toolkit draws with when a graphic has none of its own.</summary>
internal static class UiTextures
{
    /// <summary>The runtime's small opaque white texture: tinted, it draws a plain coloured rectangle.</summary>
    public static Texture White
    {
        get
        {
            var state = Runtime.CurrentState;
            if (state.WhiteTexture is not { IsDisposed: false } white)
            {
                white = new Texture(4, 4, "ui-white");
                white.Fill(Color.White);
                state.WhiteTexture = white;
            }
            return white;
        }
    }
}

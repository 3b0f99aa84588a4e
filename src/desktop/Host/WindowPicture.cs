using Microsoft.Xna.Framework.Graphics;
using Pello.Engine;

namespace Pello.Desktop.Host;

/// <summary>A picture of what the window shows: the frame just drawn, read back before it is presented.</summary>
internal static class WindowPicture
{
    private const int BytesPerPixel = 4;
    private const byte Opaque = 255;

    /// <summary>Saves the back buffer of <paramref name="device"/> as a PNG file, every pixel opaque as the display shows it.</summary>
    public static void Save(GraphicsDevice device, string file)
    {
        var parameters = device.PresentationParameters;
        using var picture = new Pello.Engine.Texture(parameters.BackBufferWidth, parameters.BackBufferHeight, file);
        device.GetBackBufferData(picture.Pixels);
        Save(picture, file);
    }

    /// <summary>Saves what <paramref name="surface"/> holds as a PNG file, every pixel opaque as the display shows it.</summary>
    public static void Save(WindowSurface surface, string file)
    {
        using var picture = new Pello.Engine.Texture(surface.Width, surface.Height, file);
        surface.Read(picture.Pixels);
        Save(picture, file);
    }

    private static void Save(Pello.Engine.Texture picture, string file)
    {
        // What blending left in the alpha channel is not shown: the window is opaque.
        for (var i = BytesPerPixel - 1; i < picture.Pixels.Length; i += BytesPerPixel)
        {
            picture.Pixels[i] = Opaque;
        }
        TextureFiles.SavePng(picture, file);
        Log.Info($"picture of frame {Time.FrameCount} saved to {file}");
    }
}

namespace Pello.Engine;

/// <summary>
/// A screen capture that needs no window: it draws the frame's draw list on the CPU, at the window's pixel size
/// times the capture's scale (the screen scaled to that width), and writes it as a PNG file.
/// </summary>
public sealed class DrawListCapture : IScreenCapture
{
    public void Capture(string path, int scale)
    {
        var (width, height) = Platform.WindowPixelSize;
        var frame = SoftwareRenderer.Render(Runtime.Current.Draw.List, width * scale, height * scale);
        try
        {
            TextureFiles.SavePng(frame, path);
        }
        finally
        {
            frame.Dispose();
        }
    }
}

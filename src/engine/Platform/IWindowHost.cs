namespace Pello.Engine;

/// <summary>The window the app runs in.</summary>
public interface IWindowHost
{
    /// <summary>The window's drawable size in real pixels.</summary>
    (int Width, int Height) PixelSize { get; }

    void SetSize(int width, int height, bool fullscreen);
}

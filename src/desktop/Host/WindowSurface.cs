using System;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Pello.Desktop.Host;

/// <summary>
/// The window's own surface of pixels in memory, drawn by the vector library and shown a rectangle at a time, so
/// the display is sent only what changed. The library keeps the pixels between frames; it makes the surface again
/// when the window's size changes, and then nothing of the old picture is left in it.
/// </summary>
internal sealed unsafe class WindowSurface : IDisposable
{
    /// <summary>The window library's setting that chooses how a window surface reaches the display.</summary>
    private const string FramebufferAccelerationHint = "SDL_FRAMEBUFFER_ACCELERATION";

    // The library's 32-bit pixel formats, by the order of their bytes in memory on a little-endian machine.
    private const uint Argb8888 = 0x16362004;
    private const uint Xrgb8888 = 0x16161804;
    private const uint Abgr8888 = 0x16762004;
    private const uint Xbgr8888 = 0x16561804;

    private readonly IntPtr _window;
    private Sdl.SurfaceHeader* _header;
    private IntPtr _pixels;
    private SKSurface? _surface;

    private WindowSurface(IntPtr window) => _window = window;

    public SKCanvas Canvas => _surface!.Canvas;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The window's surface; throws with the reason when the window cannot give one the vector library draws on.</summary>
    public static WindowSurface Open(IntPtr window)
    {
        // Straight to the display server: a surface shown through a texture of the GL renderer would be sent whole.
        _ = Sdl.SetHint(FramebufferAccelerationHint, "0");
        var surface = new WindowSurface(window);
        surface.Follow();
        return surface;
    }

    /// <summary>Takes up the window's surface as it is now; true when it is not the one drawn last, and holds nothing yet.</summary>
    public bool Follow()
    {
        var header = Sdl.GetWindowSurface(_window);
        if (header is null)
        {
            throw new InvalidOperationException($"the window has no surface to draw on: {Sdl.LastError()}");
        }
        if (header == _header && header->Pixels == _pixels && header->Width == Width && header->Height == Height && _surface is not null)
        {
            return false;
        }
        var colors = *header->Format switch
        {
            Argb8888 or Xrgb8888 => SKColorType.Bgra8888,
            Abgr8888 or Xbgr8888 => SKColorType.Rgba8888,
            var other => throw new InvalidOperationException(FormattableString.Invariant($"the window's surface has pixels of format 0x{other:x8}, which the vector library does not draw")),
        };
        _surface?.Dispose();
        var info = new SKImageInfo(header->Width, header->Height, colors, SKAlphaType.Premul);
        _surface = SKSurface.Create(info, header->Pixels, header->Pitch)
            ?? throw new InvalidOperationException($"the vector library cannot draw on the window's surface of {header->Width} x {header->Height}");
        _header = header;
        (_pixels, Width, Height) = (header->Pixels, header->Width, header->Height);
        return true;
    }

    /// <summary>Shows <paramref name="rectangles"/> of the surface in the window.</summary>
    public void Show(ReadOnlySpan<Rectangle> rectangles)
    {
        if (rectangles.IsEmpty)
        {
            return;
        }
        var rects = stackalloc Sdl.SdlRect[rectangles.Length];
        for (var i = 0; i < rectangles.Length; i++)
        {
            var r = rectangles[i];
            rects[i] = new Sdl.SdlRect { X = r.X, Y = r.Y, Width = r.Width, Height = r.Height };
        }
        if (Sdl.UpdateWindowSurfaceRects(_window, rects, rectangles.Length) != 0)
        {
            // A surface the library let go of (its window resized) is taken up again at the next frame.
            _header = null;
        }
    }

    /// <summary>Reads the surface's pixels into <paramref name="rgba"/>, four bytes a pixel, rows from the top, in red, green, blue, alpha order.</summary>
    public void Read(byte[] rgba)
    {
        fixed (byte* into = rgba)
        {
            _surface!.ReadPixels(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul), (IntPtr)into, Width * 4, 0, 0);
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
    }
}

using System;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pello.Engine.Ui;

/// <summary>
/// A text's texture with a drawing surface over its pixels for its whole life: the pixels live where the
/// collector never moves them, so drawing a text again makes no new surface, canvas or pin.
/// </summary>
internal sealed class TextCanvas : IDisposable
{
    private readonly SKSurface _surface;

    public TextCanvas(int width, int height)
    {
        Texture = new Texture(width, height, "text", pinned: true);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(info, Marshal.UnsafeAddrOfPinnedArrayElement(Texture.Pixels, 0), width * 4)
            ?? throw new InvalidOperationException($"No surface of {width} x {height} for text.");
        Canvas = _surface.Canvas;
    }

    public Texture Texture { get; }

    /// <summary>Draws over the whole texture, y down from its upper left.</summary>
    public SKCanvas Canvas { get; }

    public void Dispose()
    {
        _surface.Dispose();
        Texture.Dispose();
    }
}

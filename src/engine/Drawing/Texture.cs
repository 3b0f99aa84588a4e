using System;
using System.Collections.Concurrent;
using System.Threading;

namespace Pello.Engine;

/// <summary>
/// A picture in memory: premultiplied RGBA bytes, row 0 at the top. The host uploads it when <see cref="Version"/>
/// changes and frees its copy once the texture is disposed. Pixel access reads and writes this memory, so painting
/// works without a window.
/// </summary>
public sealed class Texture : IDisposable
{
    private static int _nextId;
    private static readonly ConcurrentQueue<int> Freed = new();

    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a size, not {width} x {height}.");
        }
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA, 4 bytes a pixel, rows from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Grows whenever the pixels change.</summary>
    public int Version { get; private set; } = 1;

    public bool IsDisposed { get; private set; }

    /// <summary>Tells the host the pixels changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Straight-alpha colour at (x, y) with y counted from the bottom, as the games count it.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Offset(x, y);
        var a = Pixels[i + 3];
        if (a == 0)
        {
            return Color.Clear;
        }
        var k = 255f / a;
        return new Color(Pixels[i] * k / 255f, Pixels[i + 1] * k / 255f, Pixels[i + 2] * k / 255f, a / 255f);
    }

    /// <summary>Writes a straight-alpha colour at (x, y), y from the bottom; call <see cref="MarkChanged"/> after a batch.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        var i = Offset(x, y);
        (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]) = Premultiply(c);
    }

    private static (byte R, byte G, byte B, byte A) Premultiply(Color c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return (
            (byte)MathF.Round(Math.Clamp(c.R, 0, 1) * a * 255),
            (byte)MathF.Round(Math.Clamp(c.G, 0, 1) * a * 255),
            (byte)MathF.Round(Math.Clamp(c.B, 0, 1) * a * 255),
            (byte)MathF.Round(a * 255));
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color c)
    {
        var (r, g, b, a) = Premultiply(c);
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = r;
            Pixels[i + 1] = g;
            Pixels[i + 2] = b;
            Pixels[i + 3] = a;
        }
        MarkChanged();
    }

    public Texture Copy(string name = "")
    {
        var copy = new Texture(Width, Height, name.Length > 0 ? name : Name);
        Buffer.BlockCopy(Pixels, 0, copy.Pixels, 0, Pixels.Length);
        return copy;
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        Freed.Enqueue(Id);
    }

    /// <summary>Ids of textures disposed since the last call, for the host to free its copies.</summary>
    public static bool TryTakeFreed(out int id) => Freed.TryDequeue(out id);

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width} x {Height}.");
        }
        return (((Height - 1 - y) * Width) + x) * 4;
    }
}

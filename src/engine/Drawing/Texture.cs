using System;
using System.Buffers;
using System.Threading;

namespace Pello.Engine;

/// <summary>
/// A picture in memory: premultiplied RGBA bytes, row 0 at the top. The host uploads it when <see cref="Version"/>
/// changes and frees its copy once the texture is disposed. Pixel access reads and writes this memory, so painting
/// works without a window. A window's host lets the memory go once uploaded unless the texture is
/// <see cref="Readable"/>; a later pixel access reads the pixels back from the host and keeps them from then on.
/// </summary>
public sealed class Texture : IDisposable
{
    /// <summary>Changes whose areas are kept, so one who looks every frame or so learns where the pixels changed.</summary>
    private const int KeptChanges = 8;

    /// <summary>Stamps wider than this many pixels take their column table from the shared pool rather than the stack.</summary>
    private const int MaxStackColumns = 1024;

    /// <summary>The state of the runtime the texture was made under, which numbers it and counts its bytes.</summary>
    private readonly EngineState _owner = Runtime.CurrentState;
    private byte[]? _pixels;
    private IPixelCopy? _copy;
    private readonly PixelArea[] _changedAreas = new PixelArea[KeptChanges];

    /// <summary>A clear texture; <paramref name="readable"/> when its pixels are read or painted after it is first shown.</summary>
    public Texture(int width, int height, string name = "", bool readable = false)
        : this(width, height, name, pinned: false, readable)
    {
    }

    /// <summary>A texture whose pixels, when <paramref name="pinned"/>, never move, so native drawing may keep their address; a pinned one is readable.</summary>
    internal Texture(int width, int height, string name, bool pinned, bool readable = false)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a size, not {width} x {height}.");
        }
        Width = width;
        Height = height;
        Name = name;
        Readable = readable || pinned;
        _pixels = pinned ? GC.AllocateArray<byte>(width * height * 4, pinned: true) : new byte[width * height * 4];
        Id = Interlocked.Increment(ref _owner.LastTextureId);
        Interlocked.Add(ref _owner.TextureBytes, _pixels.Length);
    }

    /// <summary>Bytes of pixels held in memory by the textures of the runtime made and not yet disposed, on every thread.</summary>
    public static long LiveBytes => Interlocked.Read(ref Runtime.CurrentState.TextureBytes);

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA, 4 bytes a pixel, rows from the top; read back from the host if it was let go.</summary>
    public byte[] Pixels => _pixels ?? ReadBack();

    /// <summary>Whether the pixels stay in memory after upload: set where the texture is made by whatever reads or paints them later.</summary>
    public bool Readable { get; private set; }

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>Grows whenever the pixels change.</summary>
    public int Version { get; private set; } = 1;

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Called by a host once it holds a copy of the current pixels: a texture that is not <see cref="Readable"/>
    /// lets its memory go, and reads it back from <paramref name="copy"/> if its pixels are asked for again.
    /// </summary>
    public void Uploaded(IPixelCopy copy)
    {
        if (Readable || IsDisposed || _pixels is null)
        {
            return;
        }
        _copy = copy;
        Interlocked.Add(ref _owner.TextureBytes, -_pixels.Length);
        _pixels = null;
    }

    /// <summary>Tells the host the pixels changed, anywhere.</summary>
    public void MarkChanged() => MarkChanged(Whole);

    /// <summary>Tells the host the pixels changed, only inside <paramref name="area"/>; an empty area is no change.</summary>
    public void MarkChanged(PixelArea area)
    {
        area = area.Within(Width, Height);
        if (area.IsEmpty)
        {
            return;
        }
        Version++;
        _changedAreas[Version % KeptChanges] = area;
    }

    /// <summary>The whole picture as an area.</summary>
    public PixelArea Whole => new(0, 0, Width, Height);

    /// <summary>
    /// Where the pixels changed after <paramref name="version"/>: empty when that is the current version, the whole
    /// picture when it is older than the changes kept or unknown.
    /// </summary>
    public PixelArea ChangedSince(int version)
    {
        if (version == Version)
        {
            return PixelArea.Empty;
        }
        if (version > Version || version < 1 || Version - version > KeptChanges)
        {
            return Whole;
        }
        var area = PixelArea.Empty;
        for (var v = version + 1; v <= Version; v++)
        {
            area = area.Union(_changedAreas[v % KeptChanges]);
        }
        return area;
    }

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

    /// <summary>Writes a straight-alpha colour at (x, y), y from the bottom; call <see cref="MarkChanged()"/> after a batch.</summary>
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
        var pixels = Pixels;
        if ((r | g | b | a) == 0)
        {
            Array.Clear(pixels);
        }
        else
        {
            for (var i = 0; i < pixels.Length; i += 4)
            {
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = a;
            }
        }
        MarkChanged();
    }

    /// <summary>
    /// Paints <paramref name="brush"/>, stretched over <paramref name="area"/> (pixels, y from the bottom; parts
    /// outside this texture are cut off) and tinted by <paramref name="tint"/>, over what is here, as paint over
    /// paint: each brush pixel covers by its alpha. Call <see cref="MarkChanged(PixelArea)"/> after a batch, with the
    /// areas returned: the pixels this stamp may have changed.
    /// </summary>
    public PixelArea Stamp(Texture brush, Rect area, Color tint) => Stamp(brush, new Rect(0, 0, 1, 1), area, tint);

    /// <summary>
    /// As <see cref="Stamp(Texture, Rect, Color)"/>, with the part <paramref name="brushPart"/> of the brush (0 to 1
    /// across and up it) stretched over <paramref name="area"/>.
    /// </summary>
    public PixelArea Stamp(Texture brush, Rect brushPart, Rect area, Color tint)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return PixelArea.Empty;
        }
        var x0 = Math.Max(0, (int)Math.Floor(area.X));
        var y0 = Math.Max(0, (int)Math.Floor(area.Y));
        var x1 = Math.Min(Width, (int)Math.Ceiling(area.XMax));
        var y1 = Math.Min(Height, (int)Math.Ceiling(area.YMax));
        if (x1 <= x0 || y1 <= y0)
        {
            return PixelArea.Empty;
        }
        var clamped = new Color(Math.Clamp(tint.R, 0, 1), Math.Clamp(tint.G, 0, 1), Math.Clamp(tint.B, 0, 1), Math.Clamp(tint.A, 0, 1));
        var blend = StampBlend.Take(clamped);
        var columns = x1 - x0;
        // The brush column under each covered column's centre, worked out once for every row of the stamp.
        var rented = columns > MaxStackColumns ? ArrayPool<int>.Shared.Rent(columns) : null;
        var brushColumns = rented is null ? stackalloc int[columns] : rented.AsSpan(0, columns);
        for (var x = x0; x < x1; x++)
        {
            var u = brushPart.X + ((x + 0.5 - area.X) / area.Width * brushPart.Width);
            brushColumns[x - x0] = Math.Clamp((int)(u * brush.Width), 0, brush.Width - 1) * 4;
        }
        // A stamp at the brush's own size takes the brush's columns one for one: that stretch is laid as a run.
        var (runFrom, runTo) = StampBlend.OneForOne(brushColumns);
        var to = Pixels;
        var from = brush.Pixels;
        for (var y = y0; y < y1; y++)
        {
            // Each covered pixel takes the brush pixel under its centre; rows are stored from the top.
            var v = brushPart.Y + ((y + 0.5 - area.Y) / area.Height * brushPart.Height);
            var by = Math.Clamp((int)(v * brush.Height), 0, brush.Height - 1);
            var brushRow = from.AsSpan((brush.Height - 1 - by) * brush.Width * 4, brush.Width * 4);
            var row = to.AsSpan((((Height - 1 - y) * Width) + x0) * 4, columns * 4);
            if (runTo == runFrom)
            {
                blend.Row(row, brushRow, brushColumns);
                continue;
            }
            blend.Row(row[..(runFrom * 4)], brushRow, brushColumns[..runFrom]);
            blend.Run(row[(runFrom * 4)..(runTo * 4)], brushRow.Slice(brushColumns[runFrom], (runTo - runFrom) * 4));
            blend.Row(row[(runTo * 4)..], brushRow, brushColumns[runTo..]);
        }
        StampBlend.Return(blend);
        if (rented is not null)
        {
            ArrayPool<int>.Shared.Return(rented);
        }
        return new PixelArea(x0, y0, columns, y1 - y0);
    }

    /// <summary>
    /// As <see cref="Stamp(Texture, Rect, Rect, Color)"/>, with the stamp turned by <paramref name="degrees"/>
    /// (anticlockwise) about the middle of <paramref name="area"/>: each pixel whose centre falls inside the turned area
    /// takes the brush pixel under it. A whole turn is the plain stamp.
    /// </summary>
    public PixelArea Stamp(Texture brush, Rect brushPart, Rect area, double degrees, Color tint)
    {
        var turn = Math.IEEERemainder(degrees, 360);
        if (turn == 0)
        {
            return Stamp(brush, brushPart, area, tint);
        }
        if (area.Width <= 0 || area.Height <= 0)
        {
            return PixelArea.Empty;
        }
        var radians = turn * Math.PI / 180;
        var cos = Math.Cos(radians);
        var sin = Math.Sin(radians);
        var centre = area.Center;
        var reach = new Vec2((Math.Abs(area.Width * cos) + Math.Abs(area.Height * sin)) / 2, (Math.Abs(area.Width * sin) + Math.Abs(area.Height * cos)) / 2);
        var x0 = Math.Max(0, (int)Math.Floor(centre.X - reach.X));
        var y0 = Math.Max(0, (int)Math.Floor(centre.Y - reach.Y));
        var x1 = Math.Min(Width, (int)Math.Ceiling(centre.X + reach.X));
        var y1 = Math.Min(Height, (int)Math.Ceiling(centre.Y + reach.Y));
        if (x1 <= x0 || y1 <= y0)
        {
            return PixelArea.Empty;
        }
        var clamped = new Color(Math.Clamp(tint.R, 0, 1), Math.Clamp(tint.G, 0, 1), Math.Clamp(tint.B, 0, 1), Math.Clamp(tint.A, 0, 1));
        var blend = StampBlend.Take(clamped);
        var to = Pixels;
        var from = brush.Pixels;
        for (var y = y0; y < y1; y++)
        {
            var dy = y + 0.5 - centre.Y;
            var dySin = dy * sin;
            var dyCos = dy * cos;
            for (var x = x0; x < x1; x++)
            {
                // The pixel's centre turned back into the area's own frame, then across the brush's part.
                var dx = x + 0.5 - centre.X;
                var u = (((dx * cos) + dySin) / area.Width) + 0.5;
                var v = ((-(dx * sin) + dyCos) / area.Height) + 0.5;
                if (u < 0 || u >= 1 || v < 0 || v >= 1)
                {
                    continue;
                }
                var bx = Math.Clamp((int)((brushPart.X + (u * brushPart.Width)) * brush.Width), 0, brush.Width - 1);
                var by = Math.Clamp((int)((brushPart.Y + (v * brushPart.Height)) * brush.Height), 0, brush.Height - 1);
                blend.Pixel(to.AsSpan((((Height - 1 - y) * Width) + x) * 4, 4), from.AsSpan((((brush.Height - 1 - by) * brush.Width) + bx) * 4, 4));
            }
        }
        StampBlend.Return(blend);
        return new PixelArea(x0, y0, x1 - x0, y1 - y0);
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
        if (_pixels is not null)
        {
            Interlocked.Add(ref _owner.TextureBytes, -_pixels.Length);
        }
        _copy = null;
        _owner.FreedTextures.Enqueue(Id);
    }

    /// <summary>Ids of textures disposed since the last call, for the host to free its copies.</summary>
    public static bool TryTakeFreed(out int id) => Runtime.CurrentState.FreedTextures.TryDequeue(out id);

    /// <summary>The pixels brought back from the host's copy; a texture once read back stays readable, as it is read.</summary>
    private byte[] ReadBack()
    {
        var pixels = new byte[Width * Height * 4];
        _copy?.CopyPixels(this, pixels);
        _copy = null;
        Readable = true;
        if (!IsDisposed)
        {
            Interlocked.Add(ref _owner.TextureBytes, pixels.Length);
        }
        _pixels = pixels;
        return pixels;
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width} x {Height}.");
        }
        return (((Height - 1 - y) * Width) + x) * 4;
    }
}

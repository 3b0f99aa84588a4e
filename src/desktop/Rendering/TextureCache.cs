using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pello.Engine;
using Texture = Pello.Engine.Texture;

namespace Pello.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's textures: a texture is uploaded the first time it is drawn and again whenever
/// its version grows; the copy is freed once the engine reports the texture disposed. Once uploaded, a texture
/// that is not readable lets its memory go: the GPU copy is then the only one, read back if it is asked for.
/// Beside a <paramref name="holder"/>, the renderer that keeps every texture's pixels, the copies are only for
/// drawing: each texture is given to the holder first and uploaded from its copy, never read back into memory of
/// its own, and keeps the holder as its copy, so these copies can all go at once.
/// </summary>
public sealed class TextureCache(GraphicsDevice device, IPixelHolder? holder = null) : IDisposable, IPixelCopy
{
    /// <summary>Bytes of copies freed after which the native heap is trimmed: a scene's pictures, not a text's.</summary>
    private const long TrimAfterBytes = 4 * 1024 * 1024;

    private readonly Dictionary<int, Entry> _entries = [];
    private long _freedSinceTrim;

    /// <summary>Pixels read from the holder on their way up, the size of the largest texture so far.</summary>
    private byte[] _passing = [];

    public int Count => _entries.Count;

    /// <summary>
    /// The GPU copy of <paramref name="texture"/>, brought up to its current pixels, with its
    /// <paramref name="painted"/> area: the texels outside it are all zero.
    /// </summary>
    public Texture2D Get(Texture texture, out Rectangle painted)
    {
        if (!_entries.TryGetValue(texture.Id, out var entry))
        {
            entry = new Entry(new Texture2D(device, texture.Width, texture.Height, mipmap: false, SurfaceFormat.Color));
            _entries.Add(texture.Id, entry);
        }
        if (entry.Version != texture.Version)
        {
            // The engine keeps premultiplied RGBA rows from the top, the layout this surface format takes as it is.
            var bytes = texture.Width * texture.Height * 4;
            holder?.Hold(texture);
            var pixels = holder is null || texture.HasPixels ? texture.Pixels : Passing(texture, bytes);
            entry.Gpu.SetData(pixels, 0, bytes);
            entry.Painted = PaintedArea.Of(pixels.AsSpan(0, bytes), texture.Width, texture.Height);
            entry.Version = texture.Version;
            if (holder is null)
            {
                texture.Uploaded(this);
            }
        }
        painted = entry.Painted;
        return entry.Gpu;
    }

    /// <summary>The holder's copy of <paramref name="texture"/>'s pixels, in the first <paramref name="bytes"/> of a buffer kept for the next.</summary>
    private byte[] Passing(Texture texture, int bytes)
    {
        if (_passing.Length < bytes)
        {
            _passing = new byte[bytes];
        }
        holder!.CopyPixels(texture, _passing);
        return _passing;
    }

    /// <summary>Reads the GPU copy of <paramref name="texture"/> back into <paramref name="into"/>; leaves it clear when there is none.</summary>
    public void CopyPixels(Texture texture, byte[] into)
    {
        if (_entries.TryGetValue(texture.Id, out var entry) && into.Length == entry.Gpu.Width * entry.Gpu.Height * 4)
        {
            entry.Gpu.GetData(into);
        }
    }

    /// <summary>Frees the copies of textures disposed since the last call; once a scene's worth is freed, the native heap gives the memory back.</summary>
    public void FreeDisposed()
    {
        while (Texture.TryTakeFreed(out var id))
        {
            if (_entries.Remove(id, out var entry))
            {
                _freedSinceTrim += (long)entry.Gpu.Width * entry.Gpu.Height * 4;
                entry.Gpu.Dispose();
            }
        }
        if (_freedSinceTrim >= TrimAfterBytes)
        {
            _freedSinceTrim = 0;
            NativeHeap.TrimSoon();
        }
    }

    /// <summary>Frees every copy and the buffer pixels pass through, as when copies are only for drawing and this renderer stops drawing for now.</summary>
    public void FreeAll()
    {
        Dispose();
        _passing = [];
        NativeHeap.TrimSoon();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Gpu.Dispose();
        }
        _entries.Clear();
    }

    private sealed class Entry(Texture2D gpu)
    {
        public Texture2D Gpu { get; } = gpu;

        /// <summary>The engine texture's version last uploaded; 0 before the first upload.</summary>
        public int Version { get; set; }

        /// <summary>The painted area of the pixels last uploaded.</summary>
        public Rectangle Painted { get; set; }
    }
}

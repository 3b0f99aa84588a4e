using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pello.Engine;

namespace Pello.Desktop.Rendering;

/// <summary>
/// Presents a frame's draw list: the list's clear colour over the window, then its quads (the scenery carried into
/// the bars beside the letterboxed screen among them, <see cref="BackdropBleed"/>) in
/// as few draw calls as the batcher found, each clipped by its scissor rectangle. Textures are premultiplied, so
/// blending is premultiplied too; sampling is linear and clamped since art is rasterised for the real size.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly TextureCache _textures;
    private readonly QuadBatcher _batcher = new();
    private readonly short[] _indexData = QuadBatcher.BuildIndices();
    private readonly IndexBuffer _indices;
    private Letterbox _projected;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private DynamicVertexBuffer _vertices;

    /// <summary>A renderer on <paramref name="device"/>; beside a <paramref name="holder"/> of every texture's pixels, its copies are only for drawing (<see cref="TextureCache"/>).</summary>
    public DrawListRenderer(GraphicsDevice device, IPixelHolder? holder = null)
    {
        _device = device;
        _textures = new TextureCache(device, holder);
        // Every batch reads the same indices from its own first vertex, so they are uploaded once.
        _indices = new IndexBuffer(device, IndexElementSize.SixteenBits, QuadBatcher.MaxQuadsPerBatch * 6, BufferUsage.WriteOnly);
        _indices.SetData(_indexData);
        _vertices = NewVertexBuffer(_batcher.Vertices.Length);
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = Matrix.Identity,
            View = Matrix.Identity,
            // Screen units, y up, origin at the screen's lower left, over the window (set for each letterbox).
            Projection = Matrix.CreateOrthographicOffCenter(0, (float)Screen.Width, 0, (float)Screen.Height, -1, 1),
        };
    }

    /// <summary>Draw calls of the last presented frame.</summary>
    public int DrawCalls { get; private set; }

    public int QuadCount => _batcher.QuadCount;

    public void Present(DrawList list, in Letterbox box)
    {
        _textures.FreeDisposed();
        _batcher.Build(list.Items);
        UploadVertices();
        DrawCalls = 0;
        ClearScreen(list.ClearColor, box);
        DrawBatches(list, box);
    }

    /// <summary>Frees the copies of textures disposed since the last frame, as a frame presented does first.</summary>
    public void FreeDisposed() => _textures.FreeDisposed();

    /// <summary>Frees the copies of every texture: they are uploaded again when next drawn.</summary>
    public void FreeTextures() => _textures.FreeAll();

    public void Dispose()
    {
        _textures.Dispose();
        _vertices.Dispose();
        _indices.Dispose();
        _effect.Dispose();
        _rasterizer.Dispose();
    }

    private DynamicVertexBuffer NewVertexBuffer(int vertices) =>
        new(_device, typeof(VertexPositionColorTexture), vertices, BufferUsage.WriteOnly);

    /// <summary>
    /// Hands the frame's vertices over in one copy, which every batch then draws from; the buffer is grown with the
    /// batcher's array, so a steady frame allocates nothing.
    /// </summary>
    private void UploadVertices()
    {
        var count = _batcher.QuadCount * 4;
        if (count == 0)
        {
            return;
        }
        if (_vertices.VertexCount < count)
        {
            _vertices.Dispose();
            _vertices = NewVertexBuffer(_batcher.Vertices.Length);
        }
        // The previous frame may still be read from the old contents: discarding them spares waiting for it.
        _vertices.SetData(_batcher.Vertices, 0, count, SetDataOptions.Discard);
    }

    /// <summary>
    /// Clears the whole window to the screen's clear colour, and maps screen units onto it through the letterbox:
    /// the screen's own quads keep to its viewport by their scissor, the scenery carried into the bars to its bar.
    /// </summary>
    private void ClearScreen(Pello.Engine.Color clear, in Letterbox box)
    {
        _device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        _device.Clear(QuadBatcher.Premultiplied(clear with { A = 1 }));
        if (box != _projected)
        {
            _projected = box;
            var (left, bottom, right, top) = box.WindowInScreenUnits;
            _effect.Projection = Matrix.CreateOrthographicOffCenter((float)left, (float)right, (float)bottom, (float)top, -1, 1);
        }
    }

    private void SetStates(Rectangle scissor)
    {
        _device.BlendState = BlendState.AlphaBlend;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.ScissorRectangle = scissor;
    }

    private void DrawBatches(DrawList list, in Letterbox box)
    {
        var batches = _batcher.Batches;
        if (batches.Count == 0)
        {
            return;
        }
        SetStates(box.Viewport);
        _device.SetVertexBuffer(_vertices);
        _device.Indices = _indices;
        // The effect's constants are the same for every batch; only the texture changes, and that is bound directly.
        _effect.CurrentTechnique.Passes[0].Apply();
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            var clip = BackdropBleed.ClipPixels(list, batch.Clip, box);
            if (clip.Width == 0 || clip.Height == 0)
            {
                continue;
            }
            var gpu = _textures.Get(batch.Texture, out var painted);
            // Large pictures are often mostly clear: the scissor keeps the rasteriser to the pixels their paint reaches.
            var scissor = PaintedArea.Reach(list.Items.Slice(batch.FirstQuad, batch.QuadCount), painted, batch.Texture.Width, batch.Texture.Height, box, clip);
            if (scissor.Width == 0 || scissor.Height == 0)
            {
                continue;
            }
            _device.ScissorRectangle = scissor;
            _device.Textures[0] = gpu;
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, batch.FirstQuad * 4, 0, batch.QuadCount * 2);
            DrawCalls++;
        }
    }
}

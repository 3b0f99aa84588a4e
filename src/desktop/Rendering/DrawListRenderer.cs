using System;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pello.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace Pello.Desktop.Rendering;

/// <summary>
/// Presents a frame's draw list: bars around the letterboxed screen, the list's clear colour, then its quads in
/// as few draw calls as the batcher found, each clipped by its scissor rectangle. Textures are premultiplied, so
/// blending is premultiplied too; sampling is linear and clamped since art is rasterised for the real size.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    /// <summary>The colour of the bars beside or above the screen.</summary>
    public static readonly Color BarColor = Color.Black;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly TextureCache _textures;
    private readonly QuadBatcher _batcher = new();
    private readonly IndexBuffer _indices;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private DynamicVertexBuffer _vertices;

    public DrawListRenderer(GraphicsDevice device)
    {
        _device = device;
        _textures = new TextureCache(device);
        // Every batch reads the same indices from its own first vertex, so they are uploaded once.
        _indices = new IndexBuffer(device, IndexElementSize.SixteenBits, QuadBatcher.MaxQuadsPerBatch * 6, BufferUsage.WriteOnly);
        _indices.SetData(QuadBatcher.BuildIndices());
        _vertices = NewVertexBuffer(_batcher.Vertices.Length);
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = Matrix.Identity,
            View = Matrix.Identity,
            // Screen units straight to the viewport: y up, origin at the lower left.
            Projection = Matrix.CreateOrthographicOffCenter(0, (float)Screen.Width, 0, (float)Screen.Height, -1, 1),
        };
    }

    /// <summary>Draw calls of the last presented frame; the clears are none.</summary>
    public int DrawCalls { get; private set; }

    public int QuadCount => _batcher.QuadCount;

    public void Present(DrawList list, in Letterbox box)
    {
        _textures.FreeDisposed();
        _batcher.Build(list.Items);
        UploadVertices();
        ClearScreen(list.ClearColor, box);
        DrawBatches(list, box);
    }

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
    /// Clears the bars and the screen, each to its colour. A clear keeps to the viewport through the scissor test,
    /// and it fills without blending: where the screen covers the whole window, one clear is all the frame needs.
    /// </summary>
    private void ClearScreen(Pello.Engine.Color clear, in Letterbox box)
    {
        _device.RasterizerState = _rasterizer;
        if (box.Viewport != new Rectangle(0, 0, box.WindowWidth, box.WindowHeight))
        {
            _device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
            _device.Clear(BarColor);
        }
        _device.Viewport = new Viewport(box.Viewport);
        _device.Clear(QuadBatcher.Premultiplied(clear with { A = 1 }));
    }

    private void DrawBatches(DrawList list, in Letterbox box)
    {
        DrawCalls = 0;
        var batches = _batcher.Batches;
        if (batches.Count == 0)
        {
            return;
        }
        _device.BlendState = BlendState.AlphaBlend;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SetVertexBuffer(_vertices);
        _device.Indices = _indices;
        // The effect's constants are the same for every batch; only the texture changes, and that is bound directly.
        _effect.CurrentTechnique.Passes[0].Apply();
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            var clip = batch.Clip < 0 ? box.Viewport : box.ToPixels(list.Clips[batch.Clip]);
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

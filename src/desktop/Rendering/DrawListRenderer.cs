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
    private readonly short[] _indexData = QuadBatcher.BuildIndices();
    private readonly IndexBuffer _indices;
    private readonly VertexPositionColorTexture[] _background = new VertexPositionColorTexture[4];
    private readonly Texture2D _white;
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
        _white = new Texture2D(device, 1, 1, mipmap: false, SurfaceFormat.Color);
        _white.SetData([Color.White]);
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

    /// <summary>Draw calls of the last presented frame, the letterboxed screen's background included.</summary>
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
        _white.Dispose();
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
    /// Clears the window to the bars' colour and paints the screen's clear colour inside the letterbox. Where the
    /// screen fills the window, one clear in the screen's colour does both: it fills without blending.
    /// </summary>
    private void ClearScreen(Pello.Engine.Color clear, in Letterbox box)
    {
        var color = QuadBatcher.Premultiplied(clear with { A = 1 });
        _device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        if (box.Viewport == _device.Viewport.Bounds)
        {
            _device.Clear(color);
            return;
        }
        // A clear covers the whole window whatever the viewport, so the screen's colour is a quad of its own.
        _device.Clear(BarColor);
        _device.Viewport = new Viewport(box.Viewport);
        SetStates(box.Viewport);
        _background[0] = new VertexPositionColorTexture(Vector3.Zero, color, Vector2.Zero);
        _background[1] = new VertexPositionColorTexture(new Vector3((float)Screen.Width, 0, 0), color, Vector2.Zero);
        _background[2] = new VertexPositionColorTexture(new Vector3((float)Screen.Width, (float)Screen.Height, 0), color, Vector2.Zero);
        _background[3] = new VertexPositionColorTexture(new Vector3(0, (float)Screen.Height, 0), color, Vector2.Zero);
        _effect.Texture = _white;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _background, 0, 4, _indexData, 0, 2);
        DrawCalls++;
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

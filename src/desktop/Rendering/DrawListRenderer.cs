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
    private readonly short[] _indices = QuadBatcher.BuildIndices();
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] _background = new VertexPositionColorTexture[4];
    private readonly Texture2D _white;

    public DrawListRenderer(GraphicsDevice device)
    {
        _device = device;
        _textures = new TextureCache(device);
        _white = new Texture2D(device, 1, 1, mipmap: false, SurfaceFormat.Color);
        _white.SetData([Color.White]);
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

    /// <summary>Draw calls of the last presented frame, the screen's background included.</summary>
    public int DrawCalls { get; private set; }

    public int QuadCount => _batcher.QuadCount;

    public void Present(DrawList list, in Letterbox box)
    {
        _textures.FreeDisposed();
        _batcher.Build(list.Items);
        ClearScreen(list.ClearColor, box);
        DrawBatches(list, box);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _white.Dispose();
        _effect.Dispose();
        _rasterizer.Dispose();
    }

    /// <summary>Clears the window to the bars' colour and paints the screen's clear colour inside the letterbox.</summary>
    private void ClearScreen(Pello.Engine.Color clear, in Letterbox box)
    {
        // A clear covers the whole window whatever the viewport, so the screen's colour is a quad of its own.
        _device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        _device.Clear(BarColor);
        _device.Viewport = new Viewport(box.Viewport);
        SetStates(box.Viewport);
        var color = QuadBatcher.Premultiplied(clear with { A = 1 });
        _background[0] = new VertexPositionColorTexture(Vector3.Zero, color, Vector2.Zero);
        _background[1] = new VertexPositionColorTexture(new Vector3((float)Screen.Width, 0, 0), color, Vector2.Zero);
        _background[2] = new VertexPositionColorTexture(new Vector3((float)Screen.Width, (float)Screen.Height, 0), color, Vector2.Zero);
        _background[3] = new VertexPositionColorTexture(new Vector3(0, (float)Screen.Height, 0), color, Vector2.Zero);
        _effect.Texture = _white;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _background, 0, 4, _indices, 0, 2);
        DrawCalls = 1;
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
        var vertices = _batcher.Vertices;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            var scissor = batch.Clip < 0 ? box.Viewport : box.ToPixels(list.Clips[batch.Clip]);
            if (scissor.Width == 0 || scissor.Height == 0)
            {
                continue;
            }
            _device.ScissorRectangle = scissor;
            _effect.Texture = _textures.Get(batch.Texture);
            _effect.CurrentTechnique.Passes[0].Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, batch.FirstQuad * 4, batch.QuadCount * 4, _indices, 0, batch.QuadCount * 2);
            DrawCalls++;
        }
    }
}

using System;
using System.Collections.Generic;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Pello.Engine;
using Color = Microsoft.Xna.Framework.Color;
using Texture = Pello.Engine.Texture;

namespace Pello.Desktop.Rendering;

/// <summary>One draw call: a run of quads that share a texture and a clip.</summary>
public readonly record struct DrawBatch(Texture Texture, int Clip, int FirstQuad, int QuadCount);

/// <summary>
/// Turns a sorted draw list into vertices in screen units and the fewest draw calls that keep its order: a new
/// call starts only where the texture or the clip changes, or a call would pass <see cref="MaxQuadsPerBatch"/>.
/// Tints become premultiplied vertex colours. The arrays are kept and reused, so a steady frame allocates nothing.
/// </summary>
public sealed class QuadBatcher
{
    /// <summary>Most quads one call draws: their vertices must be reachable by 16-bit indices.</summary>
    public const int MaxQuadsPerBatch = ushort.MaxValue / 4;

    private const int InitialQuads = 1024;

    private readonly List<DrawBatch> _batches = [];
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[InitialQuads * 4];

    /// <summary>Four vertices a quad: lower left, lower right, upper right, upper left.</summary>
    public VertexPositionColorTexture[] Vertices => _vertices;

    public IReadOnlyList<DrawBatch> Batches => _batches;

    public int QuadCount { get; private set; }

    /// <summary>Indices that make each quad of a batch two triangles; shared by every batch.</summary>
    public static short[] BuildIndices()
    {
        var indices = new short[MaxQuadsPerBatch * 6];
        for (var q = 0; q < MaxQuadsPerBatch; q++)
        {
            var v = q * 4;
            var i = q * 6;
            indices[i] = (short)v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }
        return indices;
    }

    /// <summary>Fills the vertices and batches for <paramref name="items"/>, which are already in drawing order.</summary>
    public void Build(ReadOnlySpan<DrawItem> items)
    {
        _batches.Clear();
        QuadCount = 0;
        EnsureCapacity(items.Length);
        var start = 0;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            WriteQuad(i, item);
            if (i > start && StartsNewBatch(items[start], item, i - start))
            {
                _batches.Add(new DrawBatch(items[start].Texture, items[start].Clip, start, i - start));
                start = i;
            }
        }
        if (items.Length > start)
        {
            _batches.Add(new DrawBatch(items[start].Texture, items[start].Clip, start, items.Length - start));
        }
        QuadCount = items.Length;
    }

    private static bool StartsNewBatch(in DrawItem first, in DrawItem item, int quadsSoFar) =>
        !ReferenceEquals(first.Texture, item.Texture) || first.Clip != item.Clip || quadsSoFar == MaxQuadsPerBatch;

    private void EnsureCapacity(int quads)
    {
        if (quads * 4 > _vertices.Length)
        {
            _vertices = new VertexPositionColorTexture[Math.Max(quads * 4, _vertices.Length * 2)];
        }
    }

    private void WriteQuad(int quad, in DrawItem item)
    {
        var color = Premultiplied(item.Tint);
        var v = quad * 4;
        // The picture's upper edge is V0: P0 and P1 sit on its lower edge, P2 and P3 on its upper edge.
        _vertices[v] = new VertexPositionColorTexture(Position(item.P0), color, new Vector2(item.U0, item.V1));
        _vertices[v + 1] = new VertexPositionColorTexture(Position(item.P1), color, new Vector2(item.U1, item.V1));
        _vertices[v + 2] = new VertexPositionColorTexture(Position(item.P2), color, new Vector2(item.U1, item.V0));
        _vertices[v + 3] = new VertexPositionColorTexture(Position(item.P3), color, new Vector2(item.U0, item.V0));
    }

    private static Vector3 Position(Vec2 p) => new((float)p.X, (float)p.Y, 0);

    /// <summary>A straight-alpha tint as the premultiplied colour the blending expects, each channel rounded to a byte.</summary>
    public static Color Premultiplied(Pello.Engine.Color tint)
    {
        var a = Math.Clamp(tint.A, 0f, 1f);
        return new Color(ToByte(tint.R * a), ToByte(tint.G * a), ToByte(tint.B * a), ToByte(a));
    }

    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

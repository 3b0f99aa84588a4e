/*
 * Checks how a draw list becomes vertices and the batches that draw them. Build walks the quads in
 * order and starts a batch when the texture or clip changes or the batch is full. Batches,
 * Vertices and QuadCount then describe the latest Build only. The index buffer is built apart from
 * any list, since its pattern is the same for each quad.
 */
using System.Linq;
using Microsoft.Xna.Framework;
using Pello.Desktop.Rendering;
using Pello.Engine;
using Pello.Testing;
using Xunit;
using Color = Pello.Engine.Color;

namespace Pello.Desktop.Tests;

public sealed class QuadBatcherTests
{
    private static readonly Texture A = new(4, 4, "a");
    private static readonly Texture B = new(4, 4, "b");

    [Fact]
    public void RunsOfOneTextureAndClipShareACallAndEveryChangeStartsOne()
    {
        // Texture and clip of each quad, in drawing order.
        var list = List((A, -1), (A, -1), (A, -1), (B, -1), (B, 0), (B, 0), (A, 0), (A, -1), (A, -1));
        // Each expected batch reads texture, clip, first quad, quad count, so a batch starts where
        // the one before ends: 0 + 3 = 3, 3 + 1 = 4.
        var batcher = new QuadBatcher();
        batcher.Build(list.Items);
        Assert.Equal(
            [new DrawBatch(A, -1, 0, 3), new DrawBatch(B, -1, 3, 1), new DrawBatch(B, 0, 4, 2), new DrawBatch(A, 0, 6, 1), new DrawBatch(A, -1, 7, 2)],
            batcher.Batches);
        Assert.Equal(9, batcher.QuadCount);
    }

    [Fact]
    public void OrderIsNeverTradedForFewerCalls()
    {
        // A, B, A cannot become A A, B: the B quad lies between them.
        var batcher = new QuadBatcher();
        batcher.Build(List((A, -1), (B, -1), (A, -1)).Items);
        Assert.Equal([A, B, A], batcher.Batches.Select(static b => b.Texture));
    }

    [Fact]
    public void AnEmptyListHasNoCalls()
    {
        var batcher = new QuadBatcher();
        // A first build with a quad in it makes the empty one prove that old batches and counts
        // are dropped.
        batcher.Build(List((A, -1)).Items);
        batcher.Build(new DrawList().Items);
        Assert.Empty(batcher.Batches);
        Assert.Equal(0, batcher.QuadCount);
    }

    [Fact]
    public void ACallStopsWhereSixteenBitIndicesEnd()
    {
        var count = QuadBatcher.MaxQuadsPerBatch + 10;
        var list = List(Enumerable.Repeat((A, -1), count).ToArray());
        var batcher = new QuadBatcher();
        batcher.Build(list.Items);
        Assert.Equal([QuadBatcher.MaxQuadsPerBatch, 10], batcher.Batches.Select(static b => b.QuadCount));
        Assert.Equal(QuadBatcher.MaxQuadsPerBatch, batcher.Batches[1].FirstQuad);
        // Four vertices a quad must fit the 65536 values of a sixteen bit index, so a batch can
        // hold 16384 quads at most.
        Assert.True(QuadBatcher.MaxQuadsPerBatch * 4 <= ushort.MaxValue + 1);
    }

    [Fact]
    public void VerticesCarryCornersTextureRegionAndPremultipliedTint()
    {
        var list = new DrawList();
        list.Add(new DrawItem
        {
            Texture = A,
            U0 = 0.25f,
            V0 = 0.5f,
            U1 = 0.75f,
            V1 = 1f,
            P0 = new Vec2(10, 20),
            P1 = new Vec2(110, 20),
            P2 = new Vec2(110, 70),
            P3 = new Vec2(10, 70),
            Tint = new Color(1, 0.5f, 0, 0.5f),
            Clip = -1,
        });
        var batcher = new QuadBatcher();
        batcher.Build(list.Items);
        var v = batcher.Vertices;
        Assert.Equal(new Vector3(10, 20, 0), v[0].Position);
        Assert.Equal(new Vector3(110, 70, 0), v[2].Position);
        // The lower corners take the region's lower edge, V1; the upper ones V0, since v counts down.
        Assert.Equal([new Vector2(0.25f, 1), new Vector2(0.75f, 1), new Vector2(0.75f, 0.5f), new Vector2(0.25f, 0.5f)], v[..4].Select(static x => x.TextureCoordinate));
        // Colour is multiplied by alpha before it becomes bytes: red 1 * 0.5 * 255 = 127.5 gives
        // 128, green 0.5 * 0.5 * 255 = 63.75 gives 64. Alpha itself is 128.
        Assert.Equal(new Microsoft.Xna.Framework.Color(128, 64, 0, 128), v[0].Color);
        Assert.All(v[..4], x => Assert.Equal(v[0].Color, x.Color));
    }

    [Fact]
    public void IndicesMakeTwoTrianglesOfEachQuad()
    {
        var indices = QuadBatcher.BuildIndices();
        // The two triangles share the diagonal from corner 0 to corner 2, and the next quad
        // repeats the pattern four higher.
        Assert.Equal(new short[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 }, indices[..12]);
        // An index above 32767 does not fit a signed short, so the cast is unchecked: it keeps the
        // same sixteen bits, which may read as negative here.
        Assert.Equal(unchecked((short)((QuadBatcher.MaxQuadsPerBatch * 4) - 1)), indices[^1]);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        // The remainders by 3 and 7 change texture and clip often, so the build makes many
        // batches.
        var list = List(Enumerable.Range(0, 500).Select(static i => (i % 3 == 0 ? A : B, i % 7 == 0 ? 0 : -1)).ToArray());
        var batcher = new QuadBatcher();
        // This build comes before the measuring so that buffers can grow to the list's size first;
        // only repeats must allocate nothing.
        batcher.Build(list.Items);
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(() => batcher.Build(list.Items), framesPerWindow: 10));
    }

    private static DrawList List(params (Texture Texture, int Clip)[] quads)
    {
        var list = new DrawList();
        // Added before the quads so that clip 0 names a real rectangle; -1 stands for no clip.
        list.AddClip(new Pello.Engine.Rect(0, 0, 100, 100));
        foreach (var (texture, clip) in quads)
        {
            // P0 keeps its default of (0, 0), which completes a unit square.
            list.Add(new DrawItem { Texture = texture, Clip = clip, Tint = Color.White, P1 = new Vec2(1, 0), P2 = new Vec2(1, 1), P3 = new Vec2(0, 1) });
        }
        return list;
    }
}

/*
 * Checks how pixel surfaces turn strokes into changed pixels by calling SetState with two world
 * points, so neither a pointer nor a collision takes part. The generic Surface helper loads a
 * scene with the surface and a washer, links the two and steps the fixture before returning them.
 * At turns pixel numbers back into world points, which lets the expectations be written in pixels.
 * The tests then compare the pixel counts, single alphas and the washer's IsFinished flag. The
 * width ring is tested alone, without an engine.
 */
using Pello.Engine;
using Vyr.Objects;
using Vyr.Washing;
using Xunit;
using WidthBuffer = Vyr.Washing.Buffer;

namespace Vyr.Tests;

/// <summary>The pixel-counting surfaces: the stroke's shape, the count, completion, the tutorial snapshot and the width ring.</summary>
public sealed class SurfaceTests
{
    private const int Size = 400;

    /// <summary>
    /// Half the thickness of a straight stroke, in pixels. The full sweeps below also step y by
    /// this value, so bands 81 rows high overlap their neighbours and leave no gap.
    /// </summary>
    private const int Radius = 40;

    /// <summary>A surface of <see cref="Size"/> pixels square at the origin, one world unit a hundred pixels, and its washer.</summary>
    private static (T Surface, WasherController Washer) Surface<T>(EngineFixture f, T surface, Color? paint = null)
        where T : PixelSurface
    {
        var washer = new WasherController { StateId = "wash", radius = Radius };
        CareKit.Load(f, s =>
        {
            var texture = new Texture(Size, Size, "dirt", readable: true);
            texture.Fill(paint ?? Color.White);
            // The centre pivot and 100 pixels per unit put world zero on pixel 200. At relies on
            // both numbers, so it has to change together with this line.
            s.Add(new SceneObject("Surface") { Components = { new SpriteRenderer { Sprite = new Sprite(texture, 100, new Vec2(0.5, 0.5)) }, surface } });
            s.Add(new SceneObject("Sponge") { Components = { washer } });
            surface.Washer = washer;
        });
        f.Step();
        return (surface, washer);
    }

    /// <summary>The world point of pixel (x, y) of the surface.</summary>
    private static Vec3 At(int x, int y) => new((x - (Size / 2)) / 100.0, (y - (Size / 2)) / 100.0, 0);

    /// <summary>
    /// A ring of three drops the oldest sample: 10, 20, 30, 40 leaves 20, 30, 40, average 30.
    /// Resetting to the same kind keeps the samples, so adding 50 gives (30 + 40 + 50) / 3 = 40.
    /// Resetting to kind 2 empties the ring, and 8 stands alone.
    /// </summary>
    [Fact]
    public void TheWidthRingAveragesTheLastSamplesOfOneKindAndStartsAfreshForAnother()
    {
        var ring = new WidthBuffer(3);
        ring.Reset(1);
        foreach (var v in new float[] { 10, 20, 30, 40 })
        {
            ring.AddValue(v);
        }
        Assert.Equal(30, ring.GetAverage());
        ring.Reset(1);
        ring.AddValue(50);
        Assert.Equal(40, ring.GetAverage());
        ring.Reset(2);
        ring.AddValue(8);
        Assert.Equal(8, ring.GetAverage());
    }

    [Fact]
    public void AFreshSurfaceFirstStrokeIsAColumnCapAndTheStrokeMapsWorldPointsToPixels() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (dust, _) = Surface(f, new DustController());
        Assert.Equal((Size, Size, 100), (dust.pixelWidth, dust.pixelHeight, dust.unitsToPixels));
        Assert.Equal((200, 200), dust.ToPixel(Vec3.Zero));
        Assert.Equal((250, 150), dust.ToPixel(new Vec3(0.5, -0.5, 0)));
        // Equal ends give a stroke with no direction, drawn as one column. Rows 60 to 140 make 81
        // pixels, so (100, 140) is cleared while its neighbour column at x = 101 stays opaque.
        dust.SetState(At(100, 100), At(100, 100));
        Assert.Equal((2 * Radius) + 1, dust.DonePixels);
        Assert.Equal(0, dust.Picture!.GetPixel(100, 100 + Radius).A);
        Assert.Equal(1, dust.Picture.GetPixel(101, 100).A);
        Assert.Equal((int)(Size * Size * DustController.DefaultShare), dust.TargetPixels);
    });

    [Theory]
    [InlineData(50, 50, 2)]
    [InlineData(60, 20, 1)]
    [InlineData(20, 60, 2)]
    public void ASegmentIsDrawnAsColumnsWhenMostlyAcrossAndAsRowsOtherwiseEvenAtFortyFiveDegrees(int dx, int dy, int kind) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        var (dust, _) = Surface(f, new DustController());
        dust.SetState(At(100, 100), At(100 + args.Dx, 100 + args.Dy));
        Assert.Equal(args.Kind, dust._prevState);
        // The radius is stretched by the segment's length over its longer side, so a slanted
        // stroke keeps its thickness. For (60, 20) that is 63.25 * 40 / 60 = 42.16, cut to 42; for
        // (50, 50) it is 56.57, cut to 56.
        var w = (int)(System.Math.Sqrt((args.Dx * args.Dx) + (args.Dy * args.Dy)) * Radius / (args.Kind == 1 ? args.Dx : args.Dy));
        Assert.Equal(w, dust.prevRadius);
    }, (Dx: dx, Dy: dy, Kind: kind));

    [Fact]
    public void AStrokeThatTurnsJoinsWithACapOfTheNewRowWidthAndTheLastColumnHeight() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (dust, _) = Surface(f, new DustController());
        dust.SetState(At(100, 200), At(200, 200));
        Assert.Equal(Radius, dust.prevRadius);
        var before = dust.DonePixels;
        dust.SetState(At(200, 200), At(200, 300));
        Assert.Equal(2, dust._prevState);
        Assert.Equal(Radius, dust.prevRadius);
        Assert.True(dust.DonePixels > before);
        // Pixel (240, 239) lies 40 to the right of the turn, beyond the columns of the first
        // stroke, which end near x = 200.
        Assert.Equal(0, dust.Picture!.GetPixel(200 + Radius, 200 + Radius - 1).A);
    });

    [Fact]
    public void AStrokeAtTheTopRowAndRightColumnTreatsThemAndNothingBeyond() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (dust, _) = Surface(f, new DustController());
        dust.SetState(At(Size - 1, Size - 1), At(Size - 1, Size - 1));
        // The column would run from row 359 to 439, but only rows up to 399 exist, which leaves 41
        // pixels.
        Assert.Equal(Radius + 1, dust.DonePixels);
        Assert.Equal(0, dust.Picture!.GetPixel(Size - 1, Size - 1).A);
    });

    [Fact]
    public void OnlyTheRectangleAStrokeChangedIsMarkedForUpload() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (dust, _) = Surface(f, new DustController());
        var version = dust.Picture!.Version;
        dust.SetState(At(100, 100), At(150, 100));
        var changed = dust.Picture.ChangedSince(version);
        // The area starts at x = 100 and is 50 wide, so the end column x = 150 is not drawn. A
        // stroke must therefore end at x = 400 to reach pixel 399, as the full sweeps do.
        Assert.Equal(new PixelArea(100, 100 - Radius, 50, (2 * Radius) + 1), changed);
    });

    [Fact]
    public void ADemonstrationNeverCompletesASurfaceAndItsResetBringsBackTheSnapshotExactly() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (dust, washer) = Surface(f, new DustController());
        dust.SetState(At(0, 200), At(60, 200));
        var done = dust.DonePixels;
        var pixels = (byte[])dust.Picture!.Pixels.Clone();
        // The snapshot is taken after the first stroke, so Reset has to return to that partly
        // cleaned state and not to a fresh surface.
        dust.FixProgress();
        for (var y = 0; y <= Size; y += Radius)
        {
            dust.SetState(At(0, y), At(Size, y));
        }
        Assert.True(dust.DonePixels >= dust.TargetPixels);
        // The count has passed the target, yet the washer stays unfinished because the surface is
        // still in its demonstration. The same sweep after Reset does finish it.
        Assert.False(washer.IsFinished);
        dust.Reset();
        Assert.Equal(done, dust.DonePixels);
        Assert.Equal(pixels, dust.Picture!.Pixels);
        for (var y = 0; y <= Size && !washer.IsFinished; y += Radius)
        {
            dust.SetState(At(0, y), At(Size, y));
        }
        Assert.True(washer.IsFinished);
        Assert.Equal(0, dust.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.True(CareKit.Played(FxManager.BurstSound));
    });

    [Fact]
    public void DirtCutToAnOutlineTakesTheSquareOfItsAlphaAndNeverCountsTheOutlinesClearPixels() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var shape = new Texture(Size, Size, "outline", readable: true);
        // Only the left half gets alpha 0.5. Opaque dirt over it ends at 0.5 * 0.5 = 0.25, where a
        // single multiplication would give 0.5, and the target is a share of 80000 pixels instead
        // of 160000.
        for (var x = 0; x < Size / 2; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                shape.SetPixel(x, y, new Color(1, 1, 1, 0.5f));
            }
        }
        var dirtPicture = new Texture(Size, Size, "mud", readable: true);
        dirtPicture.Fill(new Color(0.5f, 0.25f, 0, 1));
        var (dust, _) = Surface(f, new DustController { ShapeSprite = new Sprite(shape), DirtSprite = new Sprite(dirtPicture) });
        Assert.Equal(0.25, dust.Picture!.GetPixel(10, 10).A, 2);
        Assert.Equal(0, dust.Picture.GetPixel(Size - 10, 10).A);
        Assert.Equal((int)(Size * Size / 2 * DustController.DefaultShare), dust.TargetPixels);
    });

    [Fact]
    public void SoapStartsInvisibleIsPaintedInAndShowsWholeAtNinetyPercent() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var (soap, washer) = Surface(f, new DishSoapController(), new Color(0.9f, 0.95f, 1, 1));
        Assert.Equal(0, soap.Picture!.GetPixel(200, 200).A);
        Assert.Equal((int)(Size * Size * DishSoapController.DefaultShare), soap.TargetPixels);
        soap.SetState(At(200, 200), At(200, 200));
        Assert.Equal(1, soap.Picture.GetPixel(200, 200).A);
        for (var y = 0; y <= Size && !washer.IsFinished; y += Radius)
        {
            soap.SetState(At(0, y), At(Size, y));
        }
        Assert.True(washer.IsFinished);
        // At a share of nine tenths the pass at y = 320 has painted rows 0 to 360, 361 of 400, and
        // the loop stops. Row 399 is then opaque because completion shows the whole picture, not
        // because a stroke reached it.
        Assert.Equal(1, soap.Picture.GetPixel(0, Size - 1).A);
    });
}

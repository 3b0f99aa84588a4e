/*
 * Goes through every ShapeKind, saves each of its drawings as a PNG for the eye, and checks by
 * pixel only the mask. The mask must be opaque where the outline begins and clear in its middle.
 * Save also fails the test when a shape has no drawing of some sort.
 */
using System;
using System.IO;
using Minigames.Forms.Scripts;
using Minigames.Forms.Scripts.Outline;
using Pello.Engine;
using Xunit;

namespace Minigames.Forms.Tests;

/// <summary>Every picture the game makes of every shape, saved into shapes/drawings beside the tests to look at, and the mask's band where the outline runs.</summary>
[Collection(SharedStatics.Name)]
public sealed class DrawingsLookTests
{
    [Fact]
    public void EveryShapesPicturesAreDrawnAndItsMaskIsOpaqueOnTheOutlineOnly()
    {
        using var f = new EngineFixture();
        Kit.Start(f);
        var folder = Path.Combine(AppContext.BaseDirectory, "shapes", "drawings");
        Directory.CreateDirectory(folder);
        foreach (var kind in Enum.GetValues<ShapeKind>())
        {
            Save(ShapeDrawings.Cloth(kind), folder, kind + "_cloth", 0.5);
            Save(ShapeDrawings.Band(kind), folder, kind + "_band", 0.5);
            Save(ShapeDrawings.CutPiece(kind), folder, kind + "_piece", 0.5);
            Save(ShapeDrawings.TrayPiece(kind), folder, kind + "_tray", 1);
            Save(ShapeDrawings.Hole(kind, 0), folder, kind + "_hole0", 1);
            Save(ShapeDrawings.Hole(kind, 1), folder, kind + "_hole1", 1);
            Save(ShapeDrawings.Stitches(kind), folder, kind + "_stitches", 1);
            var mask = ShapeDrawings.Mask(kind);
            Assert.Equal((ShapeDrawings.MaskPixels, ShapeDrawings.MaskPixels), (mask.Width, mask.Height));
            var top = ShapeOutlines.Of(kind).Trace()[0];
            var k = ShapeDrawings.MaskPixels / ShapeDrawings.ClothSize;
            // Takes the outline's first traced point to a mask pixel: k is pixels per outline
            // unit, (256, 256) stands for the outline's origin, and y is subtracted because the
            // outline counts it down and the mask up. The alpha is compared to one decimal, so
            // 0.96 passes and 0.9 does not.
            Assert.Equal(1, mask.GetPixel((int)((top.X * k) + 256), (int)(256 - (top.Y * k))).A, 1);
            Assert.Equal(0, mask.GetPixel(256, 256).A);
        }
    }

    private static void Save(ArtPart? part, string folder, string name, double scale)
    {
        Assert.NotNull(part);
        TextureFiles.SavePng(part!.Rasterise(scale), Path.Combine(folder, name + ".png"));
    }
}

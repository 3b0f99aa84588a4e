/*
 * Builds a row of three empty stars on a canvas of its own and hands their fill pictures, left to
 * right, to the LocalProgressBar, with the row itself.
 */
using Pello.Engine.Ui;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>A number's star strip at the top middle of the screen: three stars, one a phase, over the kitchen's plain wall.</summary>
internal static class StripTemplate
{
    private const int Stars = 3;
    private const double StarSize = 96;
    private const double StarGap = 14;
    private const double Top = 20;

    public static Pello.Engine.Template Create() => new("Star Strip", static () =>
    {
        var stars = new Image[Stars];
        // Three stars and the two gaps between them: 3 × 96 + 2 × 14 = 316 units wide.
        var row = UiTree.Node("Stars").Anchor(0.5, 1).At(0, -Top).Size((Stars * StarSize) + ((Stars - 1) * StarGap), StarSize);
        for (var i = 0; i < Stars; i++)
        {
            var star = UiPictures.Star("Star " + (i + 1).ToString(Pello.Engine.Device.Invariant), StarSize, out var fill);
            // Keeps the full star laid over the empty one, whose fill amount starts at 0.
            stars[i] = fill;
            // Left edges fall at 0, 110 and 220, so the last star ends at 316, the row's right
            // edge.
            row.Add(star.Anchor(0, 0.5).Pivot(0, 0.5).At(i * (StarSize + StarGap), 0));
        }
        var canvas = new Canvas { Mode = CanvasMode.Camera, SortingLayer = NumbersLayers.Popups };
        return UiTree.Node("Star Strip").Attach(canvas, new CanvasScaler { ReferenceSize = NumbersArt.Screen }, new LocalProgressBar { _stars = stars, _progressBar = row }).With(row);
    });
}

/*
 * Builds a template that lays out a row of empty stars, each covered by a full star at zero fill,
 * and hands the full pictures and the row to a LocalProgressBar on their own canvas.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Forms.Scripts;

/// <summary>A round's star strip at the top middle of the screen: two stars, one when the forms are cut and one when they are sewn.</summary>
internal static class StripTemplate
{
    private const int Stars = 2;
    private const double StarSize = 88;
    private const double StarGap = 16;
    private const double Top = 2;

    public static Template Create() => new("Star Strip", static () =>
    {
        var stars = new Image[Stars];
        // The centre is half a star below the margin, -2 - 44 = -46; the width is 2 x 88 + 16 =
        // 192, with no gap after the last star.
        var row = UiTree.Node("Stars").Anchor(0.5, 1).At(0, -Top - (StarSize / 2)).Size((Stars * StarSize) + ((Stars - 1) * StarGap), StarSize);
        for (var i = 0; i < Stars; i++)
        {
            var full = SewingTemplates.Picture("Full", ShapesArt.Part(ShapesArt.Ui, "star_full"), hits: false).Stretch();
            var fill = full.GetComponent<ArtPicture>()!;
            // Filling from the left at amount 0 leaves the empty star showing until the amount is
            // raised.
            fill.Fill = ImageFill.Horizontal;
            fill.FillOrigin = FillOrigin.Left;
            fill.FillAmount = 0;
            stars[i] = fill;
            // Anchored and pivoted at the left, so offsets give left edges: 0, then 104.
            row.Add(SewingTemplates.Picture("Star " + (i + 1).ToString(Device.Invariant), ShapesArt.Part(ShapesArt.Ui, "star_empty"), hits: false)
                .Size(StarSize, StarSize).Anchor(0, 0.5).Pivot(0, 0.5).At(i * (StarSize + StarGap), 0).With(full));
        }
        var canvas = new Canvas { Mode = CanvasMode.Camera, SortingLayer = ShapesLayers.Hints };
        return UiTree.Node("Star Strip").Attach(canvas, new CanvasScaler { ReferenceSize = Screen.Size }, new LocalProgressBar { _stars = stars, _progressBar = row }).With(row);
    });
}

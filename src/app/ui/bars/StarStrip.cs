using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>
/// The star strip of a menu game's object, one builder for every game: a row of empty stars at the top middle of
/// the screen, each with a full one over it that fills from the left as the object's score grows, on a camera
/// canvas of its own with its <see cref="LocalProgressBar"/>.
/// </summary>
public static class StarStrip
{
    private const string UiFile = "art/ui.svg";

    /// <summary>
    /// A strip of <paramref name="stars"/> stars <paramref name="size"/> across and <paramref name="gap"/> apart, the
    /// row's top <paramref name="top"/> below the screen's, on a canvas laid out on <paramref name="referenceSize"/>
    /// and drawn on <paramref name="sortingLayer"/>.
    /// </summary>
    public static Template Create(int stars, double size, double gap, double top, Vec2 referenceSize, string sortingLayer) => new("Star Strip", () =>
    {
        var fills = new Image[stars];
        var row = UiTree.Node("Stars").Anchor(0.5, 1).Pivot(0.5, 1).At(0, -top).Size((stars * size) + ((stars - 1) * gap), size);
        for (var i = 0; i < stars; i++)
        {
            var full = new ArtPicture { Art = FurnitureArt.Part(UiFile, "star_full"), RaycastTarget = false, PreserveAspect = true, Fill = ImageFill.Horizontal, FillOrigin = FillOrigin.Left, FillAmount = 0 };
            var empty = new ArtPicture { Art = FurnitureArt.Part(UiFile, "star_empty"), RaycastTarget = false, PreserveAspect = true };
            row.Add(UiTree.Node("Star " + (i + 1).ToString(Device.Invariant)).Attach(empty).Anchor(0, 0.5).Pivot(0, 0.5)
                .At(i * (size + gap), 0).Size(size, size).With(UiTree.Node("Full").Attach(full).Stretch()));
            fills[i] = full;
        }
        var canvas = new Canvas { Mode = CanvasMode.Camera, SortingLayer = sortingLayer };
        return UiTree.Node("Star Strip").Attach(canvas, new CanvasScaler { ReferenceSize = referenceSize }, new LocalProgressBar { _stars = fills, _progressBar = row }).With(row);
    });
}

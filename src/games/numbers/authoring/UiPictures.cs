using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts;

/// <summary>The interface pictures of the numbers scene: pieces of its drawings on its canvases, which are laid out in background units.</summary>
internal static class UiPictures
{
    /// <summary>
    /// An interface object showing the piece at <paramref name="size"/> canvas units across its larger side (its own
    /// size when none); the pointer passes through it unless it <paramref name="hits"/>, as a button's picture must.
    /// </summary>
    public static SceneObject Picture(string name, string file, string id, double? size = null, bool hits = false)
    {
        var obj = UiTree.Picture(name, NumbersArt.Part(file, id), hits, preserveAspect: true);
        if (size is { } side && obj.Rect().SizeDelta is var box && box.X > 0 && box.Y > 0)
        {
            var k = side / System.Math.Max(box.X, box.Y);
            obj.Size(box.X * k, box.Y * k);
        }
        return obj;
    }

    /// <summary>An empty star with a full one over it, filled by <paramref name="fill"/> (0 at first).</summary>
    public static SceneObject Star(string name, double size, out ArtPicture fill)
    {
        var full = Picture("Full", NumbersArt.Ui, "star_full", size).Stretch();
        fill = full.GetComponent<ArtPicture>()!;
        fill.Fill = ImageFill.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;
        return Picture(name, NumbersArt.Ui, "star_empty", size).With(full);
    }
}

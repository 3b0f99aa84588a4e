using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Sits on a camera and, once, when it is created, zooms the camera for a screen whose shape differs from the
/// design ratio: the first row of <see cref="aspects"/> that the screen is at least as wide as decides how much of
/// the design's width is kept. It then removes itself; on a screen of the design ratio it changes nothing and stays.
/// </summary>
public class SmartAspectRatio : Component
{
    /// <summary>The adjustment a row gets: none, half way, or all of the design's width kept.</summary>
    public const float NoAdjustment = 0;
    public const float HalfAdjustment = 1;
    public const float FullAdjustment = 2;

    private const double Hundredths = 100;

    /// <summary>A screen ratio <see cref="x"/>:<see cref="y"/> and how much of the adjustment it gets.</summary>
    public readonly record struct Aspect(int x, int y, float type);

    public int defaultAspectX { get; set; } = 16;

    public int defaultAspectY { get; set; } = 9;

    /// <summary>Rows from the widest screen down; the first the screen reaches is taken.</summary>
    public Aspect[] aspects { get; set; } =
    [
        new(13, 6, HalfAdjustment),
        new(37, 18, HalfAdjustment),
        new(18, 9, HalfAdjustment),
        new(16, 9, NoAdjustment),
        new(17, 10, FullAdjustment),
        new(16, 10, FullAdjustment),
        new(3, 2, HalfAdjustment),
        new(4, 3, HalfAdjustment),
    ];

    /// <summary>
    /// The orthographic size for a screen of ratio <paramref name="aspect"/>: with <paramref name="fraction"/> 2 the
    /// view keeps the width it has at <paramref name="defaultAspect"/>, with 1 it goes half way, with 0 it keeps
    /// <paramref name="size"/>.
    /// </summary>
    public static float SizeForAspect(float size, float aspect, float fraction, float defaultAspect) =>
        size * defaultAspect / (((defaultAspect - aspect) * (1 - (0.5f * fraction))) + aspect);

    /// <summary>
    /// Zooms <paramref name="camera"/> for a screen of <paramref name="width"/> x <paramref name="height"/>; true
    /// when the screen has the design ratio and the component is to stay.
    /// </summary>
    internal bool Apply(Camera? camera, double width, double height)
    {
        var landscape = height < width;
        var design = landscape ? (double)defaultAspectX / defaultAspectY : (double)defaultAspectY / defaultAspectX;
        var screen = landscape ? width / height : height / width;
        if (Mathx.Approximately(screen, design))
        {
            return true;
        }
        var rounded = Math.Round(screen * Hundredths, MidpointRounding.ToEven) / Hundredths;
        foreach (var row in aspects)
        {
            var ratio = Math.Truncate((double)row.x / row.y * Hundredths) / Hundredths;
            if (rounded > ratio || Mathx.Approximately(rounded, ratio))
            {
                if (row.type != NoAdjustment && camera is not null)
                {
                    camera.OrthographicSize = SizeForAspect((float)camera.OrthographicSize, (float)(width / height), row.type, (float)design);
                }
                break;
            }
        }
        return false;
    }

    protected override void OnCreated()
    {
        // The screen is laid out at one logical size, letterboxed into any window, so its shape is known now.
        if (!Apply(GetComponent<Camera>(), Screen.Width, Screen.Height))
        {
            Destroy();
        }
    }
}

using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>
/// One rasterised picture of a text at one pixel scale: the texture it lies in, at its upper left, and where it
/// goes in the text's units. A text that rescales keeps a few of these, one a size step, to show again.
/// </summary>
internal sealed class TextPicture
{
    /// <summary>The texture drawn into, none for a text that shows nothing.</summary>
    public TextCanvas? Canvas { get; set; }

    /// <summary>Pixels a text unit covers in this picture.</summary>
    public double Pixels { get; set; }

    /// <summary>Width and height in pixels, at the upper left of the texture.</summary>
    public (int Width, int Height) PixelSize { get; set; }

    /// <summary>The part of the texture the picture covers (v down), from its upper left corner.</summary>
    public (float U0, float V0, float U1, float V1) Uv { get; set; } = (0f, 0f, 1f, 1f);

    /// <summary>Where the picture goes, in the text's units, relative to the box's lower left.</summary>
    public Rect Area { get; set; }

    /// <summary>The font size used, after best fit.</summary>
    public double FittedSize { get; set; }

    /// <summary>The areas the characters of each link cover, in the text's units from the box's lower left.</summary>
    public List<(int Link, Rect Area)> LinkAreas { get; } = [];
}

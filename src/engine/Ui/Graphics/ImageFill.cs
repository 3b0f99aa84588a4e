namespace Pello.Engine.Ui;

/// <summary>How much of an image shows: all of it, or a share that grows along an axis or round its centre.</summary>
public enum ImageFill
{
    None,
    Horizontal,
    Vertical,

    /// <summary>A sweep round the centre, starting from the side given by the fill origin.</summary>
    Radial,
}

/// <summary>Where a fill starts: a side for a linear fill (left or right, bottom or top), the starting direction for a radial one.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

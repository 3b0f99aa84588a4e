namespace Minigames.Common;

/// <summary>How a painter puts a stroke down.</summary>
public enum BrushMode
{
    /// <summary>A band of the brush's width, with a turned stamp at each end.</summary>
    Line = 0,

    /// <summary>Stamps of the brushes in turn along the stroke, evenly spaced.</summary>
    Repeat = 1,
}

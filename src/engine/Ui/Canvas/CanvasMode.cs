namespace Pello.Engine.Ui;

/// <summary>Where a canvas lives.</summary>
public enum CanvasMode
{
    /// <summary>In screen units, drawn above the whole world in order of sorting order; needs no camera.</summary>
    Overlay,

    /// <summary>Spread over a camera's view at a distance in front of it, so its elements have world positions and sort with the world.</summary>
    Camera,
}

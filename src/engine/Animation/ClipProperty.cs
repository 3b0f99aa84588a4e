namespace Pello.Engine;

/// <summary>What one track of a clip drives on the part its path names. Placement values are local.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local turn about z in degrees, counter-clockwise; a cut-out rig's part keeps to its joint limit.</summary>
    Turn,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>Channels of the tint of the part's first <see cref="IColored"/> component.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The picture of the part's <see cref="SpriteRenderer"/>, swapped at key times.</summary>
    Sprite,

    /// <summary>Whether the part is switched on: glows, props, alternatives of a cut-out rig (one switched on hides the rest of its set).</summary>
    Active,
}

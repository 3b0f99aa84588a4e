using System;
using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// A game's own art for the opening every arcade scene shares: the sky behind all; the backdrop, a drawing or a part
/// of one, scaled; the tutorial card's drawing, its size and where it goes; how far the view is lifted; and Pello's
/// stand, unless the game stands her itself.
/// </summary>
internal sealed record ArcadeSceneArt
{
    public required Color Sky { get; init; }

    /// <summary>The backdrop's drawing.</summary>
    public required string Background { get; init; }

    /// <summary>File units of the backdrop to one world unit, before it is scaled to cover the screen.</summary>
    public required double BackgroundPixelsPerUnit { get; init; }

    /// <summary>The part of the backdrop's drawing that is shown; the whole drawing when none.</summary>
    public string? BackgroundPart { get; init; }

    /// <summary>The drawing whose part "tutorial" is the tutorial card.</summary>
    public required string Tutorial { get; init; }

    public required double TutorialPixelsPerUnit { get; init; }

    /// <summary>Where the tutorial card goes, before the lift: the middle of the screen unless told.</summary>
    public Vec3 TutorialPlace { get; init; }

    /// <summary>World units the camera, the backdrop and the tutorial card are lifted by.</summary>
    public double Lift { get; init; }

    /// <summary>Pello's stand, added by <see cref="ArcadeSceneBuilder.AddPello"/>; none when the game stands her itself.</summary>
    public ArcadePelloStand? Pello { get; init; }
}

/// <summary>
/// Where Pello stands in an arcade scene: her feet at <paramref name="Place"/> on the shadow <paramref name="Shadow"/>
/// makes, scaled by <paramref name="Scale"/>. She draws with the scenery unless <paramref name="Layer"/> names a
/// layer to draw her on, at <paramref name="Order"/>, as where the play passes in front of where she stands.
/// </summary>
internal sealed record ArcadePelloStand(Vec3 Place, double Scale, Func<SceneObject> Shadow, string? Layer = null, int Order = 0);

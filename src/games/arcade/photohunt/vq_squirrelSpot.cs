using Pello.Engine;

namespace Zarn.Rook;

/// <summary>A seat where the bonus squirrel appears, with the look it shows there when one is given.</summary>
public sealed class vq_squirrelSpot : Component
{
    /// <summary>The squirrel's look on this seat; a random one of the squirrel's looks when none.</summary>
    public ArtPart? squirrelSprite;
}

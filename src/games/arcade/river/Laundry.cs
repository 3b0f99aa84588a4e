using Pello.Engine;

namespace Zarn.Rook;

/// <summary>One kind of laundry animal and the pictures it may show.</summary>
public sealed class Laundry
{
    public LaundryType type;

    public ArtPart[]? Sprites;

    /// <summary>One of <see cref="Sprites"/> at random; none when there are none.</summary>
    public ArtPart? GetStrite() =>
        Sprites is { Length: > 0 } sprites ? sprites[Runtime.Current.Device.Random.Next(sprites.Length)] : null;
}

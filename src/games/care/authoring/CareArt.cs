using System.Collections.Generic;
using Pello.Engine;

namespace Games.Care;

/// <summary>
/// The care scenes' drawings. Whatever the child touches is a picture rasterised once at its drawn size, one
/// texture pixel a file unit and a hundred to a world unit: washing counts those pixels and the tip cloud fits
/// itself to them, so their size is fixed by the drawing, not by the screen.
/// </summary>
internal static class CareArt
{
    /// <summary>The pieces every care scene shares: the hand, its marker, the cloud, the star and the washers.</summary>
    public const string Kit = "art/games/care/kit.svg";

    public const string Bear = "art/bear.svg";

    public const string Props = "art/props.svg";

    public const string Ui = "art/ui.svg";

    /// <summary>Texture pixels, and file units, to one world unit.</summary>
    public const double PixelsPerUnit = 100;
}

/// <summary>
/// The pictures of one scene, each rasterised once however often it is placed. Their textures are the scene's own
/// and are let go with it (<see cref="Dispose"/>): the host keeps a copy of every texture drawn until it is disposed.
/// </summary>
internal sealed class CarePictures
{
    private static readonly (string File, string Id, double Scale) PlainKey = (string.Empty, "plain", 1);

    private readonly Dictionary<(string File, string Id, double Scale), Sprite?> _made = [];

    /// <summary>Part <paramref name="id"/> of <paramref name="file"/> at <paramref name="scale"/> of its drawn size: a texture pixel for every file unit so scaled, a hundred to a world unit.</summary>
    public Sprite? Get(string file, string id, double scale = 1)
    {
        if (!_made.TryGetValue((file, id, scale), out var sprite))
        {
            sprite = VectorArt.Load(file)?.Part(id)?.ToSprite(scale, CareArt.PixelsPerUnit / scale);
            _made[(file, id, scale)] = sprite;
        }
        return sprite;
    }

    /// <summary>The whole of <paramref name="file"/>, as <see cref="Get"/> does a part.</summary>
    public Sprite? Whole(string file, double scale = 1)
    {
        if (!_made.TryGetValue((file, string.Empty, scale), out var sprite))
        {
            sprite = VectorArt.Load(file)?.Whole.ToSprite(scale, CareArt.PixelsPerUnit / scale);
            _made[(file, string.Empty, scale)] = sprite;
        }
        return sprite;
    }

    /// <summary>A plain white square a world unit wide, to be tinted and stretched.</summary>
    public Sprite Plain()
    {
        if (_made.GetValueOrDefault(PlainKey) is not { } sprite)
        {
            sprite = Sprite.Plain("care-plain");
            _made[PlainKey] = sprite;
        }
        return sprite;
    }

    /// <summary>Lets every picture made so far go; a later <see cref="Get"/> rasterises anew.</summary>
    public void Dispose()
    {
        foreach (var sprite in _made.Values)
        {
            sprite?.Texture.Dispose();
        }
        _made.Clear();
    }
}

/// <summary>Holds a care scene's pictures for as long as the scene stands, and lets them go with it.</summary>
internal sealed class CarePicturesHolder : Component
{
    public CarePictures? Pictures { get; set; }

    protected override void OnDestroyed()
    {
        Pictures?.Dispose();
        Pictures = null;
    }
}

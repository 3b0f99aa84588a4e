using System.Collections.Generic;

namespace Pello.Engine.Ui;

/// <summary>Sprites looked up by name, as the sprite widgets of one look share them.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = [];

    public SpriteAtlas(string name, params Sprite[] sprites)
    {
        Name = name;
        foreach (var sprite in sprites)
        {
            Add(sprite);
        }
    }

    public string Name { get; }

    public IReadOnlyCollection<string> SpriteNames => _sprites.Keys;

    /// <summary>Adds <paramref name="sprite"/> under its name, in place of one of the same name.</summary>
    public void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;

    /// <summary>The sprite of that name, or none.</summary>
    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);
}

namespace Pello.Engine.Ui;

/// <summary>
/// A widget showing a sprite of its <see cref="Atlas"/> by name, sliced, filled or whole as any image. A name the
/// atlas lacks is logged and shows nothing, rather than the sprite before it.
/// </summary>
public class WidgetSprite : Image, IWidget
{
    private SpriteAtlas? _atlas;
    private string _spriteName = string.Empty;

    public SpriteAtlas? Atlas
    {
        get => _atlas;
        set
        {
            _atlas = value;
            Resolve();
        }
    }

    /// <summary>The name of the sprite shown; setting it looks the sprite up in the atlas.</summary>
    public string SpriteName
    {
        get => _spriteName;
        set
        {
            _spriteName = value ?? string.Empty;
            Resolve();
        }
    }

    public WidgetPanel? Panel => GetComponentInParent<WidgetPanel>();

    /// <summary>Sizes the widget to its sprite's pixels, as it was drawn.</summary>
    public void MakePixelPerfect() => SetNativeSize();

    private void Resolve()
    {
        if (_atlas is null || _spriteName.Length == 0)
        {
            Sprite = null;
            return;
        }
        Sprite = _atlas.Find(_spriteName);
        if (Sprite is null)
        {
            Log.Error($"Sprite \"{_spriteName}\" is not in the atlas {_atlas.Name}.");
        }
    }
}

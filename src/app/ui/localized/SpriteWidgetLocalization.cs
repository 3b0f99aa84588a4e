using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>
/// A widget sprite named by a text key: the key's text in the current language is the sprite's name. A full
/// application, at the first frame and each language load, may also size the sprite to its pixels and rescale
/// it; being enabled again only sets the name.
/// </summary>
public sealed class SpriteWidgetLocalization : LanguageFollower
{
    public WidgetSprite? spriteField;

    public string spriteKey = string.Empty;

    public bool autoSnap;

    public bool changeScaleOnSnap;

    public float targetScale = 1;

    protected override void Apply()
    {
        if (spriteField is not null)
        {
            spriteField.SpriteName = LocalizationManager.GetString(spriteKey);
        }
    }

    protected override void OnLanguageLoaded() => ApplyFull();

    protected override void OnFirstFrame() => ApplyFull();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Apply();
    }

    private void ApplyFull()
    {
        Apply();
        if (!autoSnap || spriteField is null)
        {
            return;
        }
        spriteField.SetNativeSize();
        if (changeScaleOnSnap)
        {
            Transform.LocalScale = new Vec3(targetScale, targetScale, 1);
        }
    }
}

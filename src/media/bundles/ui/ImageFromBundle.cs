using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo.Bundles;

/// <summary>Takes the sprite of its object's image from a bundle, again on every language change when the bundle is localized.</summary>
public sealed class ImageFromBundle : BundleBehaviour
{
    public string sprite_name { get; init; } = string.Empty;

    public int bundle { get; init; }

    /// <summary>Puts the bundle's sprite on the image when the bundle is loaded and has it; otherwise changes nothing.</summary>
    public void Refresh()
    {
        if (BundlesManager.GetBundle(bundle).TryLoadAsset<Sprite>(sprite_name, out var sprite) && GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
        }
    }

    protected override void OnEnabled()
    {
        if (!IsReady)
        {
            return;
        }
        Refresh();
        if (BundlesManager.GetBundle(bundle).localized)
        {
            LocalizationManager.OnLanguageLoaded += OnLanguage;
        }
    }

    protected override void OnDisabled() => LocalizationManager.OnLanguageLoaded -= OnLanguage;

    private void OnLanguage(Languages.Language lang) => Refresh();
}

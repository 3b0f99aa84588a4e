/*
 * Greys a language button and gives its progress image the new language's sprite when the
 * localization storage announces a target. The base class then polls the bundle's progress, fills
 * the image and queues OnDone for the frame after it reaches 1. OnDone turns the button white and
 * hides the image.
 */
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo.Bundles;

/// <summary>On a language button: from a new target language until its bundle has loaded, the button greys and shows the language's download.</summary>
public sealed class LanguageBundleProgress : BundleLoadingProgress
{
    private LangButton? langButton;
    /// <summary>
    /// Kept so that OnDestroyed unsubscribes from the same object, even if
    /// LocalizationManager.storage has been replaced since.
    /// </summary>
    private LocalizationBundles? storage;

    public override void Init()
    {
        base.Init();
        langButton = GetComponent<LangButton>();
        // An image assigned beforehand wins; the search includes inactive children.
        progress ??= GetComponentInChildren<Image>(includeInactive: true);
        if (progress is not null)
        {
            progress.Enabled = false;
        }
        percent ??= GetComponentInChildren<Text>(includeInactive: true);
    }

    /// <summary>
    /// Can run with no target change before it: lastValue starts at 0, so a bundle already loaded
    /// reads 1 and queues this call.
    /// </summary>
    public override void OnDone()
    {
        if (langButton?.GetButtonImage() is { } image)
        {
            image.Color = Color.White;
        }
        if (progress is not null)
        {
            progress.Sprite = null;
            progress.Enabled = false;
        }
    }

    protected override void OnFirstFrame()
    {
        if (LocalizationManager.storage is LocalizationBundles bundles)
        {
            storage = bundles;
            storage.OnTargetChanged += OnTargetChanged;
        }
    }

    protected override void OnDestroyed()
    {
        if (storage is not null)
        {
            storage.OnTargetChanged -= OnTargetChanged;
        }
    }

    private void OnTargetChanged(Languages.Language lang)
    {
        if (langButton?.GetButtonImage() is { } image)
        {
            image.Color = Color.Gray;
        }
        if (progress is not null)
        {
            progress.Enabled = true;
            progress.Sprite = langButton?.GetLangSprite(lang);
        }
        Enabled = true;
    }
}

using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>A canvas image that shows the sprite of the current language, else its default, from its first frame on.</summary>
public sealed class LocalizedImage : Component
{
    public Image? m_Img;

    public Sprite? m_DefaultImages;

    public List<Entry> m_Images = [];

    private readonly Action<Languages.Language> _onLanguage;

    public LocalizedImage() => _onLanguage = _ => Apply();

    protected override void OnFirstFrame()
    {
        Apply();
        LocalizationManager.OnLanguageLoaded += _onLanguage;
    }

    protected override void OnDestroyed() => LocalizationManager.OnLanguageLoaded -= _onLanguage;

    private void Apply()
    {
        if (m_Img is null)
        {
            return;
        }
        var current = LocalizationManager.GetLanguage();
        m_Img.Sprite = m_Images.Find(e => e.language == current)?.image ?? m_DefaultImages;
    }

    /// <summary>The sprite of one language.</summary>
    public sealed class Entry
    {
        public Sprite? image;

        public Languages.Language language;
    }
}

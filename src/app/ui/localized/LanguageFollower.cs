using System;
using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>The base of the localized components: <see cref="Apply"/> runs on each language load while enabled.</summary>
public abstract class LanguageFollower : Component
{
    private readonly Action<Languages.Language> _onLanguage;

    protected LanguageFollower() => _onLanguage = _ => OnLanguageLoaded();

    protected virtual void OnLanguageLoaded() => Apply();

    protected abstract void Apply();

    protected override void OnEnabled() => LocalizationManager.OnLanguageLoaded += _onLanguage;

    protected override void OnDisabled() => LocalizationManager.OnLanguageLoaded -= _onLanguage;
}

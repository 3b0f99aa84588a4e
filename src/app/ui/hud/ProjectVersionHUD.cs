/*
 * Writes the localized text into the first label found in or below its object when enabled, then
 * again on each language load until it is disabled.
 */
using System;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>A label showing a localized text, following every language load while enabled.</summary>
public sealed class ProjectVersionHUD : Component
{
    public string localiationText = string.Empty;

    /// <summary>
    /// Kept in a field so that OnDisabled removes the very delegate that OnEnabled added.
    /// </summary>
    private readonly Action<Languages.Language> _onLanguage;

    public ProjectVersionHUD() => _onLanguage = _ => Apply();

    protected override void OnEnabled()
    {
        Apply();
        LocalizationManager.OnLanguageLoaded += _onLanguage;
    }

    protected override void OnDisabled() => LocalizationManager.OnLanguageLoaded -= _onLanguage;

    private void Apply()
    {
        if (GetComponentInChildren<Text>() is { } label)
        {
            label.Content = LocalizationManager.GetString(localiationText);
        }
    }
}

using System;
using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>
/// The sound storage of an app with content bundles: the language's voices come from bundle 0 (the language's
/// name in lower case, then ".locale"), the sounds of no language from bundle 1. It starts itself: once the
/// manifest is known it loads both during the first scene. A language the manifest has no bundle for falls back
/// to the loaded language or the main one, and the language being worked towards is announced, so language
/// buttons can show the download.
/// </summary>
public sealed partial class LocalizationBundles : LocalizationStorage
{
    private Languages.Language target_lang;

    public LocalizationBundles() => MainManifest.GetManifest(InitMainManifest, false);

    public event Action<Languages.Language>? OnTargetChanged;

    /// <summary>The language being loaded or loaded; none at first.</summary>
    public Languages.Language TargetLanguage => target_lang;

    /// <summary>Nothing: the storage starts itself when made.</summary>
    public override void InitLanguage()
    {
    }

    public override Languages.Language GetLoadedLang() => target_lang != Languages.Language.None ? target_lang : Languages.DetectLanguage(true);

    public override bool IsLanguageReady() => loaded_lang != Languages.Language.None && loaded_lang == target_lang;

    /// <summary>Loads the sounds of no language, takes the manifest's languages, and starts the language.</summary>
    public void InitMainManifest(BundleManifest? manifest)
    {
        var settings = BundlesManager.settings!;
        BundlesManager.GetBundle(BundlesManager.nonLocalizedBundle).OnEachLoad(InitNonLanguage).WaitNetworkReachable(settings.wait_network_for_sounds).LoadOnZeroScene();
        MainManifest.UpdateAvailableLanguagesList(manifest);
        InitLanguage(Languages.GetOverrideLanguage(Languages.DetectLanguage(false)));
    }

    /// <summary>Works towards <paramref name="required"/>: its bundle loads, or, when the manifest has none, the loaded or the main language stands in.</summary>
    public override void InitLanguage(Languages.Language required)
    {
        if (required == target_lang)
        {
            return;
        }
        var bundle = BundlesManager.GetBundle(BundlesManager.localizedBundle);
        if (target_lang != Languages.Language.None)
        {
            bundle.AbortLoad();
        }
        var main = Languages.GetMainLanguage();
        var manifestLoaded = MainManifest.GetState() == MainManifest.State.Loaded;
        if (manifestLoaded && !Languages.IsAvailable(required))
        {
            if (loaded_lang != Languages.Language.None)
            {
                ChangeTarget(loaded_lang);
                return;
            }
            if (required == main)
            {
                Log.Error(log_prefix + "Initialization language are skipped because " + required + " bundles not found.");
                return;
            }
            required = main;
        }
        ChangeTarget(required);
        if (required == loaded_lang)
        {
            return;
        }
        var allow = manifestLoaded || required == main;
        bundle.SetTargetLang(target_lang).OnNextLoad(InitLanguage).AllowRestartAfterError(allow).AllowUpdateApp(allow)
            .WaitNetworkReachable(BundlesManager.settings!.wait_network_for_sounds).LoadOnZeroScene();
    }

    /// <summary>Frees the voices and bundle 0.</summary>
    public void LanguageBundleFreeMemory()
    {
        language_sounds.Clear();
        BundlesManager.GetBundle(BundlesManager.localizedBundle).Unload(true);
        loaded_lang = Languages.Language.None;
    }

    public string GetLangBundlePath(Languages.Language lang) =>
        lang == Languages.Language.None ? string.Empty : BundlesManager.GetBundle(BundlesManager.localizedBundle).path.Path(lang);

    /// <summary>Bundle 0 arrived, or gave up.</summary>
    public void InitLanguage(ContentBundle? bundle)
    {
        if (bundle is not null)
        {
            new LoadAudioAsync(true, this).Load(bundle);
            return;
        }
        if (BundlesManager.IsDebug)
        {
            Log.Warning(log_prefix + "InitLanguage failure - AssetBundle is null!");
        }
        if (loaded_lang != Languages.Language.None)
        {
            return;
        }
        var main = Languages.GetMainLanguage();
        if (target_lang == main)
        {
            SetReadyLanguage(main, false);
            return;
        }
        // The loader that gave up is still unwinding its load: the main language's load takes a fresh one.
        BundlesManager.GetBundle(BundlesManager.localizedBundle).AbortLoad();
        target_lang = Languages.Language.None;
        InitLanguage(main);
    }

    /// <summary>Bundle 1 arrived, on every load.</summary>
    public void InitNonLanguage(ContentBundle? bundle)
    {
        if (bundle is null)
        {
            Log.Error(log_prefix + "InitNonLanguage failure - AssetBundle is null!");
            return;
        }
        new LoadAudioAsync(false, this).Load(bundle);
    }

    private void ChangeTarget(Languages.Language lang)
    {
        target_lang = lang;
        Listeners.Call(OnTargetChanged, lang, log_prefix + "OnTargetChanged");
    }
}

namespace Tolvo.Bundles;

/// <summary>The app-load hook that picks the sound storage: the bundles' when content bundles are on, else the built-in resources'.</summary>
public static class InitLocalization
{
    public static void Init()
    {
        AwakeStatic.Done(typeof(InitLocalization));
        LocalizationStorage storage = TolvoSettings.settings.asset_bundle_storage_enabled ? new LocalizationBundles() : new LocalizationResources();
        LocalizationManager.Initialize(storage, Languages.Language.None);
    }
}

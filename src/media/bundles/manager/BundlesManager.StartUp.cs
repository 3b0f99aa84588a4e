using Pello.Engine;

namespace Tolvo.Bundles;

public static partial class BundlesManager
{
    /// <summary>The developer menu's button label.</summary>
    public const string ReloadButtonLabel = "Update bundles";

    /// <summary>The app-load hook: with bundles allowed, asks for the manifest and then ties every bundle to its scenes.</summary>
    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(BundlesManager));
        if (TolvoSettings.AllowedAssetBundles())
        {
            MainManifest.GetManifest(PrepareLoaders, false);
        }
    }

    /// <summary>Loads the bundles every scene needs, registers the others as offers (loading those the running switch heads for), then waits for the start scene to go.</summary>
    public static void PrepareLoaders(BundleManifest? manifest)
    {
        foreach (var bundle in settings?.bundles ?? [])
        {
            InitDependentLogic(bundle);
        }
        Scene.Unloaded += ZeroSceneUnload;
    }

    /// <summary>When the start scene unloads, preloading begins.</summary>
    public static void ZeroSceneUnload(Scene scene)
    {
        if (scene.Name != SceneLoaderBase.zero_scene)
        {
            return;
        }
        Scene.Unloaded -= ZeroSceneUnload;
        PrepareNext(null);
    }

    /// <summary>Preloads the next bundle marked for it, and on its end (whatever it brought) the one after.</summary>
    public static void PrepareNext(ContentBundle? bundle)
    {
        var list = settings?.bundles ?? [];
        while (prepareNowIndex < list.Length)
        {
            var next = list[prepareNowIndex++];
            if (NeedsPreload(next))
            {
                next.OnNextLoad(PrepareNext).LoadAsync();
                return;
            }
        }
    }

    /// <summary>Reloads the manifest and then every loaded bundle, in a new run of the current scene.</summary>
    public static void UpdateAndReloadAllBundles()
    {
        MainManifest.GetManifest(MainManifest.UpdateAvailableLanguagesList, true);
        MainManifest.GetManifest(ReloadAllBundlesAndScene, false);
    }

    public static void ReloadAllBundlesAndScene() => ReloadAllBundlesAndScene(MainManifest.Instance);

    public static void ReloadAllBundlesAndScene(BundleManifest? manifest)
    {
        if (manifest is null)
        {
            return;
        }
        foreach (var bundle in settings?.bundles ?? [])
        {
            if (!bundle.isLoaded)
            {
                continue;
            }
            var all = bundle.dependentAllScenes;
            bundle.dependentAllScenes = false;
            bundle.Unload(true);
            bundle.dependentAllScenes = all;
            bundle.LoadForNextScene();
        }
        SceneLoaderBase.SwitchToScene(SceneLoaderBase.GetCurrentSceneName());
    }

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static Pello.Engine.Ui.Button AddReloadBundlesToHiddenMenu(SceneObject parent) =>
        CanvasConstructor.AddButton(parent, ReloadButtonLabel, UpdateAndReloadAllBundles);

    private static void InitDependentLogic(ManagedBundle bundle)
    {
        if (bundle.dependentAllScenes)
        {
            bundle.LoadForNextScene();
            return;
        }
        if (bundle.dependentScenesArray.Length == 0)
        {
            return;
        }
        SceneLoaderBase.AddOffer(bundle);
        if (System.Array.IndexOf(bundle.dependentScenesArray, SceneLoaderBase.GetTargetSceneName()) >= 0)
        {
            bundle.LoadForNextScene();
        }
    }

    private static bool NeedsPreload(ManagedBundle bundle) =>
        !bundle.dependentAllScenes && bundle.awakePrepare && !bundle.isLoaded
        && (!bundle.unloadOnOtherScenes || bundle.dependentScenesArray.Length == 0 || !bundle.IsCached());
}

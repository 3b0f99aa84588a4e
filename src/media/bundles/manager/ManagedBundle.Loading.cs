using System.Collections.Generic;

namespace Tolvo.Bundles;

public sealed partial class ManagedBundle
{
    public ManagedBundle LoadAsync()
    {
        if (PrepareLoadAction())
        {
            BundlesManager.LogMessage("Init Async load bundle: " + name);
            loader!.LoadAsync();
        }
        return this;
    }

    public ManagedBundle LoadOnZeroScene()
    {
        if (PrepareLoadAction())
        {
            BundlesManager.LogMessage("Init Zero scene load bundle: " + name);
            loader!.LoadOnZeroScene();
            // In the start scene the load waits for the first transition's cover; the file is opened meanwhile.
            loader.ReadAhead();
        }
        return this;
    }

    public ManagedBundle LoadForNextScene()
    {
        if (!isLoaded && loader is { isDone: true })
        {
            Dispose();
        }
        var load = PrepareLoadAction();
        BundlesManager.LogMessage("State: " + loader!.isDone);
        if (load)
        {
            BundlesManager.LogMessage("Init load for next scene bundle: " + name);
            loader.LoadForNextScene();
        }
        return this;
    }

    /// <summary>Lets go of the loaded bundle, and with <paramref name="unloadAllLoadedObjects"/> of what was made from it.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (bundle is null)
        {
            return;
        }
        BundlesManager.LogMessage("Unload from memory " + bundle);
        if (dependentAllScenes)
        {
            BundlesManager.LogMessage(bundle + " is dependent all scenes but you call unload Bundle. You must Load again for use Assets in Bundle", true);
        }
        bundle.Unload(unloadAllLoadedObjects);
        bundle = null;
    }

    public void AbortLoad()
    {
        loader?.Dispose();
        loader = null;
    }

    public void Dispose()
    {
        AbortLoad();
        Unload(false);
    }

    public bool IsEmpty() => dependentAllScenes || dependentScenesArray.Length == 0;

    public bool IsValid() => true;

    public int priority => 500;

    public IReadOnlyCollection<string>? ScenesList() => dependentScenesArray;

    public string? OfferScene() => name;

    /// <summary>On a scene change: drops the bundle when leaving for a scene that does not need it (if so marked), loads it when heading for one that does.</summary>
    public OfferReply TryShow(string current_scene, string target_scene)
    {
        BundlesManager.LogMessage("Check '" + name + "'bundle dependencies for scene " + target_scene);
        if (current_scene == target_scene)
        {
            return OfferReply.Skipped;
        }
        var needed = System.Array.IndexOf(dependentScenesArray, target_scene) >= 0;
        if (isLoaded && unloadOnOtherScenes && !needed)
        {
            Unload(false);
        }
        else if (!isLoaded && needed)
        {
            LoadForNextScene();
        }
        return OfferReply.Skipped;
    }

    /// <summary>The loader for <paramref name="address"/> (empty: the bundle's own), made or reused, with the bundle's version and attempts.</summary>
    internal LoadAssetBundle PrepareLoader(string address)
    {
        if (loader is null)
        {
            loader = new LoadAssetBundle(address.Length == 0 ? ToString() : address);
            InitHash(loader);
        }
        else if (address.Length != 0)
        {
            loader.SetURL(address);
            InitHash(loader);
        }
        if (loader.AllowedAttempts != allowRestartAfterErrorAttemts)
        {
            loader.AllowRestartAfterError(allowRestartAfterErrorAttemts);
        }
        return loader;
    }

    /// <summary>False, after telling the waiting callbacks, when this very bundle is loaded; else makes sure the bundle's own handler hears the load last.</summary>
    private bool PrepareLoadAction()
    {
        if (bundle is not null && bundle.name == name)
        {
            loader?.CallLoadDoneEvent(bundle);
            BundlesManager.LogMessage("Already loaded bundle: " + name);
            return false;
        }
        var prepared = PrepareLoader(string.Empty);
        onLoaded ??= OnBundleLoaded;
        prepared.OnLoadDone -= onLoaded;
        prepared.OnLoadDone += onLoaded;
        return true;
    }

    private void InitHash(LoadAssetBundle target)
    {
        if (BundlesManager.settings?.manifest_state.HasState(ManifestLogic.CheckHashVersion) == true)
        {
            MainManifest.GetManifest(SetHash, false);
            return;
        }
        target.SetHash(BundleHash.FromVersion(versionFolder == globalVersionFolder
            ? TolvoSettings.settings.global_assets_version
            : ConstSettings.GetVersionNumber(versionFolder)));
    }

    private void OnBundleLoaded(ContentBundle? loaded)
    {
        if (loaded is null)
        {
            BundlesManager.LogMessage("OnBundleLoaded is Null");
            return;
        }
        bundle?.Unload(true);
        bundle = loaded;
        eachLoad?.Invoke(loaded);
        loader = null;
        BundlesManager.LogMessage("Loaded in memory " + loaded);
    }
}

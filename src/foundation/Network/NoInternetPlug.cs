using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// Shows its plug picture while the network is out of reach, looking again every second of game time. With
/// <see cref="forAssetBundlesOnly"/> it does nothing in a project without content bundles.
/// </summary>
public class NoInternetPlug : Component, IPointerDownHandler
{
    private const double RefreshSeconds = 1;

    /// <summary>Shown while offline.</summary>
    public SceneObject? plug { get; set; }

    public bool forAssetBundlesOnly { get; set; }

    /// <summary>The running repeat, or none.</summary>
    public Routine? action { get; private set; }

    /// <summary>Shows the plug exactly while the network is out of reach.</summary>
    public void Refresh() => plug?.SetActive(Platform.Reachability == NetworkReachability.NotReachable);

    /// <summary>A press on the plug while offline selects it, so it holds the interface's attention.</summary>
    public void OnPointerDown(PointerEventData pointer)
    {
        if (action is { IsRunning: true } && Platform.Reachability == NetworkReachability.NotReachable && EventSystem.Current.Enabled)
        {
            EventSystem.Current.SetSelected(Object);
        }
    }

    protected override void OnEnabled()
    {
        if (forAssetBundlesOnly && !TolvoSettings.settings.asset_bundle_storage_enabled)
        {
            return;
        }
        Refresh();
        action = this.InvokeRepeating(Refresh, RefreshSeconds);
    }

    protected override void OnDisabled()
    {
        action.Kill();
        action = null;
    }
}

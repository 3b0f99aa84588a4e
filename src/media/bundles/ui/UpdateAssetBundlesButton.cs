using Pello.Engine.Ui;

namespace Tolvo.Bundles;

/// <summary>A button that reloads the manifest and every loaded bundle, once per scene.</summary>
public sealed class UpdateAssetBundlesButton : BundleBehaviour, IPointerClickHandler
{
    private bool valid;

    public override void Init() => valid = true;

    public void OnPointerClick(PointerEventData pointer)
    {
        if (!valid)
        {
            return;
        }
        valid = false;
        BundlesManager.UpdateAndReloadAllBundles();
    }
}

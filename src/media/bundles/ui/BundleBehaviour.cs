using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>Base of the components that show content bundles; without bundles allowed it removes itself when created.</summary>
public abstract class BundleBehaviour : Component
{
    public virtual void Init()
    {
    }

    protected override void OnCreated()
    {
        if (TolvoSettings.AllowedAssetBundles())
        {
            Init();
        }
        else
        {
            Destroy();
        }
    }
}

using Pello.Engine;

namespace Tolvo.Bundles;

/// <summary>Base of the components that show content bundles; without bundles allowed it removes itself when created.</summary>
public abstract class BundleBehaviour : Component
{
    /// <summary>Set up: bundles are allowed, so the component stays.</summary>
    protected bool IsReady { get; private set; }

    public virtual void Init()
    {
    }

    protected override void OnCreated()
    {
        if (TolvoSettings.AllowedAssetBundles())
        {
            IsReady = true;
            Init();
        }
        else
        {
            Destroy();
        }
    }
}

using Pello.Engine;

namespace Tolvo.Ads;

/// <summary>
/// Decides per scene whether the small banner shows and where. It hides the banner when the screen begins to
/// darken for a scene change and applies the scene's rules once the next scene is fully visible; as an ordered
/// view of the lowest order it gives way to every other overlay. An override made for the current scene lasts
/// until the next darkening. Lifecycles are equal when they are of one class, so the fade screen holds at most one
/// of each.
/// </summary>
public abstract class BaseBannerLifecycle : IFadeCallbackReceiver, IOrderedView
{
    /// <summary>Visibility override for the current scene: 0 none, 1 shown, -1 hidden.</summary>
    public int overridedVisibleForScene;

    /// <summary>Position override for the current scene; <see cref="BannerPosition.Undefined"/> means none.</summary>
    public BannerPosition overridedPositionForScene = BannerPosition.Undefined;

    /// <summary>The banner view is active on screen.</summary>
    public bool visibleNow;

    /// <summary>The lifecycle wants the banner shown; a higher overlay may still cover it.</summary>
    public bool shouldVisible;

    /// <summary>Takes over <paramref name="prevBehaviour"/>'s state and place, when given, and listens to the fade screen.</summary>
    protected BaseBannerLifecycle(BaseBannerLifecycle? prevBehaviour)
    {
        overridedPositionForScene = BannerPosition.Undefined;
        if (prevBehaviour is not null)
        {
            ServiceFade.RemoveReceiver(prevBehaviour);
            visibleNow = prevBehaviour.visibleNow;
            shouldVisible = prevBehaviour.shouldVisible;
            overridedVisibleForScene = prevBehaviour.overridedVisibleForScene;
            overridedPositionForScene = prevBehaviour.overridedPositionForScene;
            AdsManager.smallBannerLifecycle = this;
        }
        ServiceFade.AddReceiver(this);
        Log("with system linked");
    }

    public override bool Equals(object? obj) => obj is not null && obj.GetType() == GetType();

    public override int GetHashCode() => GetType().GetHashCode();

    /// <summary>Shows the banner in the current scene whatever its rules say.</summary>
    public void Show()
    {
        overridedVisibleForScene = 1;
        ShowInternal();
    }

    /// <summary>Hides the banner in the current scene whatever its rules say.</summary>
    public void Hide()
    {
        Log("Hidden by API");
        overridedVisibleForScene = -1;
        HideInternal();
    }

    /// <summary>None clears the override; true shows, false hides.</summary>
    public void OverrideVisibleForCurrentScene(bool? visibleOnScene)
    {
        overridedVisibleForScene = visibleOnScene switch
        {
            null => 0,
            true => 1,
            false => -1,
        };
        Log("Override visibility for current scene: " + overridedVisibleForScene);
    }

    public void OverridePositionForCurrentScene(BannerPosition positionOnScene)
    {
        overridedPositionForScene = positionOnScene;
        Log("Override position for current scene: " + positionOnScene);
    }

    /// <summary>Drops the overrides and applies the current scene's rules.</summary>
    public void RefreshForCurrentScene()
    {
        ResetOverrides();
        Log("Reset behaviour overrides");
        OnScreenBecameFullyVisible();
    }

    public bool IsVisible() => visibleNow;

    /// <summary>Whether the banner may show in <paramref name="scene"/>: an override first, then the scene's rule; never in the start scene.</summary>
    public bool IsVisible(string scene)
    {
        if (overridedVisibleForScene == 1)
        {
            return true;
        }
        if (overridedVisibleForScene == -1)
        {
            Log("Hidden because the behavior is overridden for the current one shown!");
            return false;
        }
        if (scene != SceneLoaderBase.zero_scene && IsVisibleOnScene(scene))
        {
            return true;
        }
        Log("Hidden because Scene " + scene + " in black list!");
        return false;
    }

    /// <summary>The override, else the scene's place, else where the banner is now.</summary>
    public BannerPosition GetPosition(string? scene)
    {
        if (overridedPositionForScene != BannerPosition.Undefined)
        {
            return overridedPositionForScene;
        }
        return scene is not null ? GetPositionOnScene(scene) : AdsManager.GetAdPos();
    }

    /// <summary>The screen begins to darken: the overrides end, and the banner hides or moves to the place for fades.</summary>
    public virtual void OnScreenBeganToGetDark()
    {
        ResetOverrides();
        var position = GetPositionOnScreenFade();
        if (position == BannerPosition.Undefined)
        {
            Log("Hidden on creen began to get dark");
            HideInternal();
            return;
        }
        if (AdsManager.bannerView is { } view && IsInternalEnabled())
        {
            view.Position = position;
            view.SetActive(true);
        }
    }

    /// <summary>The scene is fully visible: its rules decide, on a mobile device only.</summary>
    public virtual void OnScreenBecameFullyVisible()
    {
        if (!IsInternalEnabled())
        {
            return;
        }
        if (!Runtime.Current.Device.IsMobile)
        {
            Log("Hidden because current runtime platform not supported!");
            return;
        }
        var name = Scene.Active.Name;
        if (!IsVisible(name))
        {
            Log("Hidden by Scene rulles");
            HideInternal();
            return;
        }
        var position = GetPosition(name);
        Log("Visible on Scene " + name + " with position " + position);
        if (AdsManager.bannerView is { } view)
        {
            view.Position = position;
        }
        else
        {
            AdsManager.SetBannerPosition(position);
        }
        ShowInternal();
    }

    /// <summary>The ordered views' word: the banner view follows it while the lifecycle wants the banner.</summary>
    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!shouldVisible || visible == visibleNow)
        {
            return;
        }
        visibleNow = visible;
        if (visible)
        {
            if (AdsManager.bannerView is { } view)
            {
                view.SetActive(true);
            }
            else
            {
                Log("Show banner failed: Internal manager not initialzied");
            }
            return;
        }
        Log("Hidden because found view with higher order!");
        AdsManager.bannerView?.SetActive(false);
    }

    public virtual bool IsVisibleOnScene(string scene) => true;

    /// <summary>The lowest order there is: every other overlay covers the banner.</summary>
    public virtual int GetVisibleOrder() => int.MinValue;

    public virtual BannerPosition GetPositionOnScene(string scene) => BannerPosition.BottomCenter;

    /// <summary>Where the banner goes while the screen darkens; <see cref="BannerPosition.Undefined"/> hides it.</summary>
    public virtual BannerPosition GetPositionOnScreenFade() => BannerPosition.Undefined;

    /// <summary>Wants the banner shown and joins the ordered views; the view shows when they let it.</summary>
    protected void ShowInternal()
    {
        shouldVisible = true;
        if (!IsInternalEnabled())
        {
            Log("Hidden because internal manager is disabled!");
            return;
        }
        OrderedViewsManager.AddView(this, GetVisibleOrder());
        // Already on top, the views say nothing new; a banner view made since (the service came up) shows now.
        if (visibleNow && AdsManager.bannerView is { IsActive: false } view)
        {
            view.SetActive(true);
        }
    }

    protected void HideInternal()
    {
        visibleNow = false;
        shouldVisible = false;
        OrderedViewsManager.RemoveView(this);
        AdsManager.bannerView?.SetActive(false);
    }

    /// <summary>This is the ads manager's lifecycle and banners are enabled.</summary>
    protected bool IsInternalEnabled()
    {
        if (AdsManager.smallBannerLifecycle is not { } lifecycle)
        {
            Log("Show banner failed: Banner Lifecycle not initialized");
            return false;
        }
        if (!ReferenceEquals(lifecycle, this))
        {
            return false;
        }
        if (!AdsManager.IsAdsEnabled(AdTypeFlags.Small))
        {
            Log("Show banner failed: Banner manager is disabled");
            return false;
        }
        return true;
    }

    protected void Log(string message) => AdsManager.Log(message, this);

    private void ResetOverrides()
    {
        overridedVisibleForScene = 0;
        overridedPositionForScene = BannerPosition.Undefined;
    }
}

/*
 * Stores the position and the active flag so they read back as set, while the screen size stays
 * zero. The events drop their handlers, so no caller can wait for Presented or Hidden after
 * SetActive.
 */
using System;
using Pello.Engine;
using Tolvo.Ads;

namespace Tolvo.Local;

/// <summary>The desktop's banner: it takes every setting and never appears.</summary>
public sealed class NoBannerView : IBannerView
{
    public event Action<IBannerView>? Presented
    {
        add { }
        remove { }
    }

    public event Action<IBannerView, string>? Failed
    {
        add { }
        remove { }
    }

    public event Action<IBannerView>? Hidden
    {
        add { }
        remove { }
    }

    public BannerPosition Position { get; set; } = BannerPosition.BottomCenter;

    public AdSize Size => AdSize.Banner;

    public bool IsActive { get; private set; }

    public Vec2 ScreenSize => Vec2.Zero;

    public void SetActive(bool active) => IsActive = active;
}

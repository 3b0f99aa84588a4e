using System;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Ads;

namespace Tolvo.Local;

/// <summary>The stand-in's banner: a labelled sample strip on the local overlay, at its place on the screen edge; it reports showing and hiding on the next frame.</summary>
public sealed class LocalBannerView : IBannerView
{
    /// <summary>Units between the banner and the screen's edge.</summary>
    public const double EdgeMargin = 8;

    private readonly SceneObject strip;
    private BannerPosition position = BannerPosition.BottomCenter;

    public LocalBannerView(AdSize size)
    {
        Size = size;
        strip = LocalAdTemplates.Banner();
        LocalAdsCanvas.Root.Add(strip);
        Place();
    }

    public event Action<IBannerView>? Presented;

    public event Action<IBannerView, string>? Failed
    {
        add { }
        remove { }
    }

    public event Action<IBannerView>? Hidden;

    public BannerPosition Position
    {
        get => position;
        set
        {
            position = value;
            Place();
        }
    }

    public AdSize Size { get; }

    public bool IsActive => strip.IsAlive() && strip.ActiveSelf;

    public Vec2 ScreenSize => strip.IsAlive() ? strip.Rect().SizeDelta : Vec2.Zero;

    /// <summary>The strip's object, for a look at it.</summary>
    public SceneObject Strip => strip;

    public void SetActive(bool active)
    {
        if (!strip.IsAlive() || strip.ActiveSelf == active)
        {
            return;
        }
        strip.SetActive(active);
        Runtime.Current.Post(active ? () => Presented?.Invoke(this) : () => Hidden?.Invoke(this));
    }

    private void Place()
    {
        var (x, y) = position switch
        {
            BannerPosition.TopCenter => (0.5, 1.0),
            BannerPosition.TopLeft => (0.0, 1.0),
            BannerPosition.TopRight => (1.0, 1.0),
            BannerPosition.BottomLeft => (0.0, 0.0),
            BannerPosition.BottomRight => (1.0, 0.0),
            _ => (0.5, 0.0),
        };
        strip.Anchor(x, y).At(EdgeMargin * (1 - (2 * x)), EdgeMargin * (1 - (2 * y)));
    }
}

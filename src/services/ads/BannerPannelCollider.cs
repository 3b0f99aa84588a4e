using Pello.Engine;

namespace Tolvo.Ads;

/// <summary>
/// Lays a box collider over the banner's area, a little larger than the banner, so taps there are caught before
/// they reach the scene: the box stands on the banner's anchor and reaches into the screen.
/// </summary>
public sealed class BannerPannelCollider : BannerListener
{
    /// <summary>How much of the banner's height the box grows by on both sides.</summary>
    public double margin = 0.2;

    private BoxCollider? collider2d;
    private Camera? mainCamera;

    public override void BannerUpdated(Vec2 sz, Vec2 anchor)
    {
        if (collider2d is null)
        {
            return;
        }
        var world = Vec2.Zero;
        var anchorPoint = Vec2.Zero;
        if (mainCamera is { } camera)
        {
            world = camera.ScreenToWorld(sz) - camera.ScreenToWorld(Vec2.Zero);
            anchorPoint = camera.ScreenToWorld(new Vec2(anchor.X * Screen.Width, anchor.Y * Screen.Height));
        }
        collider2d.Size = new Vec2(world.X + (margin * world.Y), world.Y + (margin * world.Y));
        var half = world * 0.5;
        collider2d.Offset = new Vec2(half.X * (1 - (2 * anchor.X)), half.Y * (1 - (2 * anchor.Y)));
        Transform.Position = new Vec3(anchorPoint.X, anchorPoint.Y, 0);
    }

    protected override void OnCreated()
    {
        collider2d = GetComponent<BoxCollider>();
        mainCamera = GetScreen.FindCamera();
    }
}

using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Pins its object to an edge or the centre of the screen's safe area (the part free of notches and rounded
/// corners), or of the camera's whole view, once: when it is created, or at its first frame when
/// <see cref="awakeApply"/> is off.
/// </summary>
public class SafeAreaAlignment : Component
{
    public enum vAlignment
    {
        none = 0,
        top = 1,
        center = 2,
        bottom = 3,
    }

    public enum hAlignment
    {
        none = 0,
        left = 1,
        center = 2,
        right = 3,
    }

    public bool awakeApply { get; set; } = true;

    /// <summary>Align to the safe area (else to the camera's whole view).</summary>
    public bool relativeSafeArea { get; set; } = true;

    public vAlignment vAlign { get; set; }

    public hAlignment hAlign { get; set; }

    public double xOffset { get; set; }

    public double yOffset { get; set; }

    public void SetAlignment()
    {
        if (GetScreen.FindCamera() is not { } camera)
        {
            Log.Warning("Safe area alignment of " + Object.Name + ": no camera to align to.");
            return;
        }
        Transform.Position = CalculatePosition(Transform.Position, camera, hAlign, vAlign, xOffset, yOffset, relativeSafeArea);
    }

    /// <summary><paramref name="position"/> placed on the safe area as <paramref name="camera"/> shows it, or on its whole view; none keeps an axis, and depth is kept.</summary>
    public static Vec3 CalculatePosition(Vec3 position, Camera camera, hAlignment horizontal, vAlignment vertical, double xOffset, double yOffset, bool relativeSafeArea)
    {
        var (min, centre, max) = relativeSafeArea
            ? (SafeAreaContainer.WorldPoint(camera, SafeAreaContainer.SafeArea.Min), SafeAreaContainer.WorldPoint(camera, SafeAreaContainer.SafeArea.Center), SafeAreaContainer.WorldPoint(camera, SafeAreaContainer.SafeArea.Max))
            : (GetScreen.MinWorld(camera), camera.Transform.Position, GetScreen.MaxWorld(camera));
        var x = horizontal switch
        {
            hAlignment.left => min.X + xOffset,
            hAlignment.center => centre.X + xOffset,
            hAlignment.right => max.X + xOffset,
            _ => position.X,
        };
        var y = vertical switch
        {
            vAlignment.top => max.Y + yOffset,
            vAlignment.center => centre.Y + yOffset,
            vAlignment.bottom => min.Y + yOffset,
            _ => position.Y,
        };
        return new Vec3(x, y, position.Z);
    }

    /// <summary>The offsets that put an object at <paramref name="position"/>, always measured on the camera's whole view; 0 for none.</summary>
    public static Vec2 CalculateOffsetForPosition(Vec3 position, Camera camera, hAlignment horizontal, vAlignment vertical)
    {
        var c = camera.Transform.Position;
        var min = GetScreen.MinWorld(camera);
        var max = GetScreen.MaxWorld(camera);
        var x = horizontal switch
        {
            hAlignment.left => position.X - min.X,
            hAlignment.center => position.X - c.X,
            hAlignment.right => position.X - max.X,
            _ => 0,
        };
        var y = vertical switch
        {
            vAlignment.top => position.Y - max.Y,
            vAlignment.center => position.Y - c.Y,
            vAlignment.bottom => position.Y - min.Y,
            _ => 0,
        };
        return new Vec2(x, y);
    }

    protected override void OnCreated()
    {
        if (awakeApply)
        {
            SetAlignment();
        }
    }

    protected override void OnFirstFrame()
    {
        if (!awakeApply)
        {
            SetAlignment();
        }
    }
}

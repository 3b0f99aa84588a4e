using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// Fits an interface rectangle to the screen's safe area by its anchors, and again whenever the safe area
/// changes. Areas are in screen units; on a desktop the safe area is the whole screen.
/// </summary>
public class SafeAreaContainer : Component
{
    /// <summary>Ignore the safe area across: the rectangle spans the screen's whole width.</summary>
    public bool ignoreX { get; set; }

    /// <summary>Ignore the safe area up and down: the rectangle spans the screen's whole height.</summary>
    public bool ignoreY { get; set; }

    public RectTransform? container { get; private set; }

    /// <summary>The safe area last fitted to; the zero rectangle before the first.</summary>
    public Rect lastSafeArea { get; private set; }

    /// <summary>The part of the screen free of notches and rounded corners.</summary>
    public static Rect SafeArea => Screen.SafeArea;

    public static Vec3 MinSafeAreaWorld => WorldPoint(SafeArea.Min);

    public static Vec3 MaxSafeAreaWorld => WorldPoint(SafeArea.Max);

    public static Vec3 CenterSafeAreaWorld => WorldPoint(SafeArea.Center);

    public static double left => MinSafeAreaWorld.X;

    public static double bottom => MinSafeAreaWorld.Y;

    public static double right => MaxSafeAreaWorld.X;

    public static double top => MaxSafeAreaWorld.Y;

    /// <summary>Fits the container when the safe area is not the one it was last fitted to.</summary>
    public void Refresh()
    {
        if (container is null || SafeArea == lastSafeArea)
        {
            return;
        }
        lastSafeArea = SafeArea;
        Refresh(lastSafeArea, container, ignoreX, ignoreY);
    }

    /// <summary>Fits <paramref name="rect"/> to the current safe area.</summary>
    public static void Refresh(RectTransform rect, bool ignoreX, bool ignoreY) => Refresh(SafeArea, rect, ignoreX, ignoreY);

    /// <summary>Sets the anchors of <paramref name="rect"/> to the shares of the screen that <paramref name="area"/> covers; an ignored axis spans the whole screen.</summary>
    public static void Refresh(Rect area, RectTransform rect, bool ignoreX, bool ignoreY)
    {
        var w = Screen.Width;
        var h = Screen.Height;
        if (ignoreX)
        {
            area = area with { X = 0, Width = w };
        }
        if (ignoreY)
        {
            area = area with { Y = 0, Height = h };
        }
        rect.AnchorMin = new Vec2(area.X / w, area.Y / h);
        rect.AnchorMax = new Vec2(area.XMax / w, area.YMax / h);
    }

    /// <summary>The world point that <paramref name="camera"/> shows at <paramref name="screen"/> (screen units).</summary>
    internal static Vec3 WorldPoint(Camera camera, Vec2 screen) => camera.ScreenToWorld(screen);

    protected override void OnCreated()
    {
        container = Transform as RectTransform;
        if (container is null)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + Object.Name);
            return;
        }
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private static Vec3 WorldPoint(Vec2 screen) => GetScreen.ScreenToWorldPoint(screen);
}

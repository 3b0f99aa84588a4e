using System;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// The camera a scene is drawn by and the edges of what it shows, in world units. A view of orthographic
/// half-height s and aspect a, at position c, spans c.x ± s × a across and c.y ± s up and down.
/// </summary>
public static class GetScreen
{
    /// <summary>The name a scene's own camera is looked up by when none is tagged as the main one.</summary>
    public const string MainCameraName = "Main Camera";

    /// <summary>The main camera; else the first enabled camera on an object named "Main Camera"; else the first enabled camera; else none.</summary>
    public static Camera? FindCamera()
    {
        if (Camera.Main is { } main)
        {
            return main;
        }
        var all = Camera.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Object.Name == MainCameraName)
            {
                return all[i];
            }
        }
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>The lower left corner of what <paramref name="camera"/> shows.</summary>
    public static Vec3 MinWorld(Camera camera) => camera.Transform.Position - HalfExtent(camera);

    /// <summary>The upper right corner of what <paramref name="camera"/> shows.</summary>
    public static Vec3 MaxWorld(Camera camera) => camera.Transform.Position + HalfExtent(camera);

    public static double left => MinWorld(Required()).X;

    public static double right => MaxWorld(Required()).X;

    public static double bottom => MinWorld(Required()).Y;

    public static double top => MaxWorld(Required()).Y;

    public static double width => 2 * HalfExtent(Required()).X;

    public static double height => 2 * HalfExtent(Required()).Y;

    /// <summary>The world point under a point of the screen (in screen units); its depth is kept.</summary>
    public static Vec3 ScreenToWorldPoint(Vec3 point) => new(Required().ScreenToWorld(point.XY), point.Z);

    /// <summary>Where on the screen (in screen units) a world point is drawn.</summary>
    public static Vec2 WorldToScreenPoint(Vec3 point) => Required().WorldToScreen(point.XY);

    private static Vec3 HalfExtent(Camera camera) => new(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize, 0);

    private static Camera Required() => FindCamera() ?? throw new InvalidOperationException("No camera draws the scene, so the screen has no edges in the world.");
}

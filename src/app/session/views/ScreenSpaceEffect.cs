using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>
/// Lays a world-space effect over the screen, whatever the scene's camera: its object is centred on the main
/// camera and scaled so that one unit is one screen pixel, and its particles fall by <see cref="FallPixels"/>
/// pixels a second, every second.
/// </summary>
public sealed class ScreenSpaceEffect : Component
{
    public double FallPixels = -1000;

    protected override void OnFirstFrame()
    {
        var camera = Camera.Main;
        var pixel = camera is null ? 1 : 2 * camera.OrthographicSize / Screen.Height;
        if (camera is not null)
        {
            Transform.Position = camera.Transform.Position;
        }
        Transform.LocalScale = new Vec3(pixel, pixel, 1);
        var systems = new List<ParticleSystem>();
        Object.GetComponentsInChildren(systems, includeInactive: true);
        foreach (var system in systems)
        {
            system.Gravity = new Vec2(0, FallPixels * pixel);
        }
    }
}

using Pello.Engine;

namespace Project;

/// <summary>What an orthographic camera shows.</summary>
public static class CameraExtensions
{
    /// <summary>The world area the camera shows: centred on it, twice its size high and as wide as the screen's aspect makes it.</summary>
    public static Rect OrthographicBounds(this Camera camera) => camera.ViewRect;
}

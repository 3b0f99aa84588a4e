using Pello.Engine;

namespace Kovren;

/// <summary>Holds its camera at a fixed aspect, <see cref="_aspectRatio"/> wide to one high, setting it every frame.</summary>
public sealed class CameraController : Component
{
    /// <summary>The camera held; the one on this object unless set.</summary>
    public Camera? _camera;

    public double _aspectRatio = 3;

    protected override void OnCreated() => _camera ??= GetComponent<Camera>();

    protected override void OnFrame() => _camera?.Aspect = _aspectRatio;
}

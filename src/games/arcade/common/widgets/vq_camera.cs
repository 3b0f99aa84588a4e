using Pello.Engine;

namespace Zarn.Rook;

/// <summary>Keeps its camera showing <see cref="screenHeight"/> x <see cref="overallScale"/> world units top to bottom.</summary>
public sealed class vq_camera : Component
{
    public double screenHeight = Screen.Height;

    public double overallScale = 1;

    private Camera? _camera;

    protected override void OnCreated() => _camera = GetComponent<Camera>();

    protected override void OnFrame()
    {
        if (_camera is not null)
        {
            _camera.OrthographicSize = screenHeight * 0.5 * overallScale;
        }
    }
}

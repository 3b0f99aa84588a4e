using Pello.Engine;
using Pello.Engine.Ui;

namespace Project;

/// <summary>Gives the canvas on its object the first live camera each time it is enabled, so a canvas moved between scenes finds its camera.</summary>
public sealed class CameraAttacher : Component
{
    protected override void OnEnabled()
    {
        if (GetComponent<Canvas>() is not { } canvas || FirstLiveCamera() is not { } camera)
        {
            return;
        }
        canvas.Camera = camera;
        Log.Info($"{canvas.Name} is set to camera {camera.Name}");
    }

    private static Camera? FirstLiveCamera()
    {
        foreach (var camera in Camera.All)
        {
            if (camera.IsActiveAndEnabled)
            {
                return camera;
            }
        }
        return null;
    }
}

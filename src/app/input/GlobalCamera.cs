using Pello.Engine;

namespace Project;

/// <summary>The scene's main camera, looked up once and again only after the cached one is gone.</summary>
public static class GlobalCamera
{
    private static Camera? cameraComponent;

    /// <summary>The camera of the object tagged "MainCamera"; none when the scene has none.</summary>
    public static Camera? GetMainCamera()
    {
        if (!cameraComponent.IsAlive())
        {
            cameraComponent = SceneObject.FindWithTag(Camera.MainTag)?.GetComponent<Camera>();
        }
        return cameraComponent;
    }
}

/*
 * Builds the cameras, boxes and balls that physics tests place in their scenes. The box and ball
 * builders return an object that is in no scene yet, so the caller has to add it to a scene or a
 * parent, while the camera builder adds its own.
 */
namespace Pello.Engine.Tests;

/// <summary>Small builders for physics scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>A camera that maps world units one to one onto the screen: world point = screen point.</summary>
    public static Camera AddScreenCamera(Scene scene)
    {
        // The size is half the visible height: a screen 720 high gives 360, and with the camera at
        // the centre the view spans y 0 to 720.
        var camera = new Camera { OrthographicSize = Screen.Height / 2 };
        scene.Add(new SceneObject("Camera") { Components = { camera } }.At(new Vec3(Screen.Width / 2, Screen.Height / 2, -100)));
        return camera;
    }

    public static SceneObject Box(string name, Vec3 position, Vec2 size, bool trigger = false) =>
        new SceneObject(name) { Components = { new BoxCollider { Size = size, IsTrigger = trigger } } }.At(position);

    public static SceneObject Ball(string name, Vec3 position, double radius, RigidbodyType type = RigidbodyType.Dynamic, bool trigger = false) =>
        new SceneObject(name)
        {
            Components = { new Rigidbody { Type = type }, new CircleCollider { Radius = radius, IsTrigger = trigger } },
        }.At(position);

    /// <summary>
    /// Sets the local position, which equals the world position only while no parent moves, turns
    /// or scales the object.
    /// </summary>
    public static SceneObject At(this SceneObject obj, Vec3 position)
    {
        obj.Transform.LocalPosition = position;
        return obj;
    }

    public static T Get<T>(this SceneObject obj) where T : class => obj.GetComponent<T>()!;
}

using System.Collections.Generic;

namespace Pello.Engine.Tests;

/// <summary>Records every physics and pointer event its object receives, as "kind other" lines.</summary>
internal sealed class PhysicsProbe : Component,
    ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler,
    ICollisionBeginHandler, ICollisionStayHandler, ICollisionEndHandler,
    IObjectPressHandler, IObjectDragHandler, IObjectReleaseHandler, IObjectTapHandler,
    IObjectPointerEnterHandler, IObjectPointerExitHandler
{
    public List<string> Events { get; } = [];

    public List<Contact> Contacts { get; } = [];

    public int Count(string line) => Events.FindAll(e => e == line).Count;

    public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

    public void OnTriggerStay(Collider other) => Events.Add("stay " + other.Name);

    public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

    public void OnCollisionBegin(Contact contact)
    {
        Events.Add("begin " + contact.Other.Name);
        Contacts.Add(contact);
    }

    public void OnCollisionStay(Contact contact) => Events.Add("touch " + contact.Other.Name);

    public void OnCollisionEnd(Contact contact) => Events.Add("end " + contact.Other.Name);

    public void OnObjectPress(ObjectPointerEvent e) => Events.Add("press");

    public void OnObjectDrag(ObjectPointerEvent e) => Events.Add("drag");

    public void OnObjectRelease(ObjectPointerEvent e) => Events.Add("release");

    public void OnObjectTap(ObjectPointerEvent e) => Events.Add("tap");

    public void OnObjectPointerEnter(ObjectPointerEvent e) => Events.Add("pointer enter");

    public void OnObjectPointerExit(ObjectPointerEvent e) => Events.Add("pointer exit");
}

/// <summary>Small builders for physics scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>A camera that maps world units one to one onto the screen: world point = screen point.</summary>
    public static Camera AddScreenCamera(Scene scene)
    {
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

    public static SceneObject At(this SceneObject obj, Vec3 position)
    {
        obj.Transform.LocalPosition = position;
        return obj;
    }

    public static T Get<T>(this SceneObject obj) where T : class => obj.GetComponent<T>()!;
}

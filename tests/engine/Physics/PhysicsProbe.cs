/*
 * Turns the physics and pointer callbacks of one scene object into an ordered list of strings that
 * a test can compare. The handlers append to the same list, so its order is the order in which the
 * callbacks ran, across all kinds of event. A test adds the component to an object, steps the
 * engine, and then compares the list or counts lines in it.
 */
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

    /// <summary>
    /// Compares the whole line, so counting "enter Ball1" does not pick up "enter Ball10".
    /// </summary>
    public int Count(string line) => Events.FindAll(e => e == line).Count;

    public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

    public void OnTriggerStay(Collider other) => Events.Add("stay " + other.Name);

    public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

    public void OnCollisionBegin(Contact contact)
    {
        Events.Add("begin " + contact.Other.Name);
        // Only the begin callback keeps the contact itself; the stay and end callbacks leave just
        // a line.
        Contacts.Add(contact);
    }

    /// <summary>
    /// Written as "touch" so that a lasting collision is not mistaken for the "stay" of a trigger.
    /// </summary>
    public void OnCollisionStay(Contact contact) => Events.Add("touch " + contact.Other.Name);

    public void OnCollisionEnd(Contact contact) => Events.Add("end " + contact.Other.Name);

    public void OnObjectPress(ObjectPointerEvent e) => Events.Add("press");

    public void OnObjectDrag(ObjectPointerEvent e) => Events.Add("drag");

    public void OnObjectRelease(ObjectPointerEvent e) => Events.Add("release");

    public void OnObjectTap(ObjectPointerEvent e) => Events.Add("tap");

    public void OnObjectPointerEnter(ObjectPointerEvent e) => Events.Add("pointer enter");

    public void OnObjectPointerExit(ObjectPointerEvent e) => Events.Add("pointer exit");
}

using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Turns the finger into pointer events on world objects, once a frame at the input step. The finger's screen
/// position is seen through each enabled camera, topmost first, and under it the nearest pickable collider by z
/// is picked (smaller z is nearer; drawing order plays no part). A collider without handlers still blocks those
/// behind it; clear <see cref="Collider.Pickable"/> to let the finger pass. Nothing is picked while no camera is
/// enabled. Events go to every component of the collider's object, disabled ones too: enter and exit as the
/// topmost collider under the finger changes, press, drag on every later frame the finger stays down, release, and
/// a tap when it lifts over the collider it pressed. Drag and release stay with the pressed object even after its
/// collider is switched off. The finger is not used up: the interface and any other listener see it too.
/// <para>
/// A finger seen once a frame can jump far between two frames (a fast mouse); the colliders it passed over on the
/// straight way from its last place to this one are entered and left in turn, every <see cref="PathStep"/> screen
/// units, so a collider it crossed is told even when the finger is already beyond it.
/// </para>
/// </summary>
public sealed class ObjectPointer : IRuntimeSystem
{
    /// <summary>Screen units between two looks along the way the finger moved since the last frame.</summary>
    public const double PathStep = 4;

    private readonly List<Collider> _found = [];
    private Collider? _hovered;
    private Camera? _hoverCamera;
    private Collider? _pressed;
    private Camera? _pressCamera;

    /// <summary>
    /// The worlds are in line with their transforms for this step's picks: only the handlers this pointer calls run
    /// between them, so they are brought in line again after a handler rather than for every camera and every look
    /// along the finger's way.
    /// </summary>
    private bool _synced;

    /// <summary>The collider the finger pressed and still holds, if any.</summary>
    public Collider? Pressed => _pressed;

    /// <summary>The topmost pickable collider under the finger, if any.</summary>
    public Collider? Hovered => _hovered;

    /// <summary>The pointer of the current runtime, joining it on first use.</summary>
    public static ObjectPointer Of() => Runtime.Current.GetOrAddSystem<ObjectPointer>();

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Input)
        {
            return;
        }
        _synced = false;
        switch (Input.Phase)
        {
            case PointerPhase.Began:
                Press();
                break;
            case PointerPhase.Moved or PointerPhase.Stationary:
                Hold();
                break;
            case PointerPhase.Ended or PointerPhase.Canceled:
                Lift(tapped: Input.Phase == PointerPhase.Ended);
                break;
        }
    }

    private void Press()
    {
        var hit = Pick(Input.PointerPosition, out var camera);
        Hover(hit, camera, Input.PointerPosition);
        if (hit is null)
        {
            return;
        }
        _pressed = hit;
        _pressCamera = camera;
        Send<IObjectPressHandler>(hit, camera!, static (h, e) => h.OnObjectPress(e));
    }

    private void Hold()
    {
        FollowPath();
        if (_pressed is not null)
        {
            Send<IObjectDragHandler>(_pressed, _pressCamera!, static (h, e) => h.OnObjectDrag(e));
        }
    }

    private void Lift(bool tapped)
    {
        FollowPath();
        var hit = Pick(Input.PointerPosition, out _);
        if (_pressed is { } pressed)
        {
            var camera = _pressCamera!;
            _pressed = null;
            _pressCamera = null;
            Send<IObjectReleaseHandler>(pressed, camera, static (h, e) => h.OnObjectRelease(e));
            if (tapped && ReferenceEquals(hit, pressed))
            {
                Send<IObjectTapHandler>(pressed, camera, static (h, e) => h.OnObjectTap(e));
            }
        }
        Hover(null, null, Input.PointerPosition);
    }

    /// <summary>Hovers at every step of the straight way from the finger's last place to this one, this one last.</summary>
    private void FollowPath()
    {
        var from = Input.PreviousPointerPosition;
        var to = Input.PointerPosition;
        var steps = (int)System.Math.Ceiling((to - from).Length / PathStep);
        for (var k = 1; k <= steps; k++)
        {
            var at = k == steps ? to : Vec2.Lerp(from, to, (double)k / steps);
            var hit = Pick(at, out var camera);
            Hover(hit, camera, at);
        }
        if (steps == 0)
        {
            var hit = Pick(to, out var camera);
            Hover(hit, camera, to);
        }
    }

    /// <summary>The topmost pickable collider under <paramref name="screen"/>, seen through the cameras from the top one down.</summary>
    private Collider? Pick(Vec2 screen, out Camera? camera)
    {
        var cameras = Camera.All;
        var physics = PhysicsSystem.Of();
        if (!_synced)
        {
            physics.SyncForQueries();
            _synced = true;
        }
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var c = cameras[i];
            physics.CollectAtPointAsSynced(c.ScreenToWorld(screen), c.CullingMask, pickableOnly: true, _found);
            if (_found.Count > 0)
            {
                var hit = _found[0];
                _found.Clear();
                camera = c;
                return hit;
            }
        }
        camera = null;
        return null;
    }

    private void Hover(Collider? hit, Camera? camera, Vec2 screen)
    {
        if (ReferenceEquals(hit, _hovered))
        {
            _hoverCamera = camera ?? _hoverCamera;
            return;
        }
        if (_hovered is { } left)
        {
            Send<IObjectPointerExitHandler>(left, _hoverCamera!, static (h, e) => h.OnObjectPointerExit(e), screen);
        }
        _hovered = hit;
        _hoverCamera = camera;
        if (hit is not null)
        {
            Send<IObjectPointerEnterHandler>(hit, camera!, static (h, e) => h.OnObjectPointerEnter(e), screen);
        }
    }

    /// <summary>Sends one event to the collider's object while it lives and is active; a destroyed one is let go.</summary>
    private void Send<THandler>(Collider collider, Camera camera, System.Action<THandler, ObjectPointerEvent> call, Vec2? at = null)
        where THandler : class
    {
        var target = collider.Object;
        if (!target.IsAlive() || !target.ActiveInHierarchy)
        {
            return;
        }
        // A handler may move, add or switch off colliders.
        _synced = false;
        var screen = at ?? Input.PointerPosition;
        var e = new ObjectPointerEvent(collider, camera, screen, screen - Input.PreviousPointerPosition, camera.ScreenToWorld(screen));
        ObjectEvents.Send(target, e, call);
    }
}

using Pello.Engine;

namespace Games.PelloMusic;

/// <summary>
/// A lane's hit zone: a note that comes in is the one a tap on the lane hits, its glow shows, and it is taken away
/// <see cref="delayBeforeDestroying"/> seconds later. A note that leaves untapped is a miss
/// (<see cref="OnNotePassed"/>) and no longer in the zone; a note removed inside the zone raises nothing.
/// </summary>
public sealed class CollidersController : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public static event System.Action? OnNotePassed;

    public float delayBeforeDestroying = 1.5f;
    public bool inZone;
    public ObjType objType = ObjType.DEFAULT;
    public SceneObject? objInZone;

    public bool GetInZone() => inZone;

    public ObjType GetObjType() => objType;

    public SceneObject? GetObject() => objInZone;

    /// <summary>Takes the note in the zone as hit: it is spent and leaves the zone at once. Gives its object.</summary>
    public SceneObject? Spend()
    {
        var spent = objInZone;
        if (spent.IsAlive())
        {
            spent!.GetComponent<NoteController>()?.Spend();
        }
        inZone = false;
        objInZone = null;
        return spent.IsAlive() ? spent : null;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<NoteController>() is not { Spent: false } note)
        {
            return;
        }
        objType = note.type;
        objInZone = note.Object;
        inZone = true;
        note.ActivateGlow();
        note.Object.Destroy(delayBeforeDestroying);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GetComponentInParent<NoteController>() is not { Spent: false } note)
        {
            return;
        }
        if (objInZone == note.Object)
        {
            inZone = false;
            objInZone = null;
        }
        OnNotePassed?.Invoke();
    }

    protected override void OnFrame()
    {
        if (inZone && !objInZone.IsAlive())
        {
            inZone = false;
        }
    }
}

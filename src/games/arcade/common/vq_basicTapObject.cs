using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The base of the arcade games' tappable objects: a tap recognised by the <see cref="TapGesture"/> on its own
/// object runs <see cref="tapAction"/>. Without a gesture it never hears a tap.
/// </summary>
public class vq_basicTapObject : Component
{
    /// <summary>The object's tap recognizer, found when created.</summary>
    protected TapGesture? tg;

    /// <summary>Played once on a tap through the rules object's audio source, when set.</summary>
    public AudioClip? tapSound;

    /// <summary>The tap's effect: the tap sound. Subclasses call it first when they want the sound.</summary>
    public virtual void tapAction() => PlayThroughRules(tapSound);

    /// <summary>Sets the trigger on the first animator of the object or below it.</summary>
    public void triggerAnim(string name) => GetComponentInChildren<Animator>()?.SetTrigger(name);

    /// <summary>A recognised tap (the gesture's new state is Ended) runs the tap action.</summary>
    public void OnTap(TapGesture sender, GestureStateChange change)
    {
        if (change.State == GestureState.Ended)
        {
            tapAction();
        }
    }

    /// <summary>The same handler as <see cref="OnTap"/>, for a gesture wired to it by hand rather than found on the object.</summary>
    public void HandleStateChanged(TapGesture sender, GestureStateChange change) => OnTap(sender, change);

    /// <summary>Plays <paramref name="clip"/> once through the audio source on the scene's rules object, when both exist.</summary>
    protected static void PlayThroughRules(AudioClip? clip)
    {
        if (clip is not null && vq_basicGameRules.inst?.GetComponent<AudioSource>() is { } source)
        {
            source.PlayOneShot(clip);
        }
    }

    protected virtual void onCreated() => tg = GetComponent<TapGesture>();

    protected void onActivated()
    {
        if (tg is not null)
        {
            tg.StateChanged += OnTap;
        }
    }

    protected virtual void onDeactivated()
    {
        if (tg is not null)
        {
            tg.StateChanged -= OnTap;
        }
    }

    protected override void OnCreated() => onCreated();

    protected override void OnEnabled() => onActivated();

    protected override void OnDisabled() => onDeactivated();
}

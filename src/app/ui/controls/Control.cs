using Pello.Engine;

namespace Project;

/// <summary>
/// An animated panel: it shows itself when it starts, playing its show clip, and closes by playing its close clip
/// and then switching its object off. Static helpers show, close and focus panels by any object inside them.
/// </summary>
public class Control : Component
{
    public const string ShowClip = "show";
    public const string CloseClip = "close";

    /// <summary>Seconds of the glide that brings a panel's content to its parent's middle.</summary>
    public const double FocusSeconds = 0.5;

    public AnimationClip? showAnimation;
    public AnimationClip? closeAnimation;

    /// <summary>Kept with the panel; nothing plays them.</summary>
    public AudioClip? showSound;
    public AudioClip? closeSound;

    private Animation? _animation;

    /// <summary>Whether the panel's own object is switched on.</summary>
    public bool Visible => Object.ActiveSelf;

    public virtual void Show()
    {
        Object.SetActive(true);
        if (showAnimation is not null)
        {
            _animation?.Play(showAnimation);
        }
    }

    /// <summary>Plays the close clip, then switches the object off after its length (next frame without one).</summary>
    public virtual void Close()
    {
        var length = 0.0;
        if (closeAnimation is not null && _animation is not null)
        {
            _animation.Play(closeAnimation);
            length = closeAnimation.Length;
        }
        Invoke(internalClose, length);
    }

    /// <summary>The control on <paramref name="obj"/> or its nearest ancestor with one; a new one on <paramref name="obj"/> when there is none and <paramref name="forceCreate"/>.</summary>
    public static Control? GetControl(SceneObject? obj, bool forceCreate)
    {
        if (obj is null)
        {
            return null;
        }
        return obj.GetComponentInParent<Control>() ?? (forceCreate ? obj.Add(new Control()) : null);
    }

    /// <summary>Switches <paramref name="obj"/> on and shows the panel it belongs to.</summary>
    public static Control? ShowControl(SceneObject? obj)
    {
        obj?.SetActive(true);
        var control = GetControl(obj, false);
        control?.Show();
        return control;
    }

    public static Control? CloseControl(SceneObject? obj)
    {
        var control = GetControl(obj, false);
        control?.Close();
        return control;
    }

    /// <summary>Glides the parent of <paramref name="content"/> so that <paramref name="content"/> comes to the parent's origin.</summary>
    public static void FocusControl(SceneObject? content)
    {
        if (content?.Parent is not { } parent)
        {
            return;
        }
        var to = content.Transform.LocalPosition * -1;
        parent.Transform.LocalMoveTo(to, FocusSeconds).SetEase(Ease.InOutSine);
    }

    protected override void OnCreated()
    {
        _animation = GetComponent<Animation>() ?? Object.Add(new Animation { PlayOnEnable = false });
        foreach (var clip in (AnimationClip?[])[showAnimation, closeAnimation])
        {
            if (clip is not null)
            {
                _animation.Clips.Add(clip);
            }
        }
    }

    protected override void OnFirstFrame() => Show();

    private void internalClose() => Object.SetActive(false);
}

using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>
/// Draws a child's eye to a widget: after a delay it grows to <see cref="scaleValue"/> times its size and back,
/// <see cref="sequenceCount"/> times, again and again when looping, at most once per install when
/// <see cref="onlyOnce"/>. Subclasses decide whether it flashes at all. A stop brings it back to rest at one
/// scale unit a second. Pulses run on game time, so they stand still while time does. The delay counts from the
/// moment the fade screen is off: a flash behind it, as the scene it belongs to is still being revealed, would
/// never be seen.
/// </summary>
public class FlashingController : Component
{
    private const double ReturnSpeed = 1;

    public bool isFlashing;

    /// <summary>The widget that is scaled; the one on this object when none is set.</summary>
    public Graphic? rootWidget;

    public Vec3 originalScale;

    public Vec3 targetScale;

    public FlashingController? otherFlash;

    /// <summary>The colour inner elements get back when a flash stops.</summary>
    public Color startColor = Color.White;

    public float scaleValue = 1.2f;

    public float startDelay = 1;

    public bool startOnAwake;

    public bool loop;

    public bool onlyOnce;

    /// <summary>Reads the scale at rest again each time a flash starts.</summary>
    public bool dynamicScale;

    /// <summary>Seconds of one half of a pulse.</summary>
    public float flashingDuration = 0.5f;

    public float pauseDuration = 0.2f;

    public int sequenceCount = 1;

    public bool useAllInnerElements = true;

    /// <summary>The white widgets inside the object, given back <see cref="startColor"/> on a stop.</summary>
    public List<Graphic> innerElements = [];

    private Routine? flashCoroutine;
    private Routine? _pulse;
    private Routine? _return;

    public float StartDelay
    {
        set => startDelay = value;
    }

    public virtual bool GetBlinkCondition() => true;

    public virtual string GetAdditionalId() => string.Empty;

    /// <summary>Whether a flash may still come: always, unless once-only and used up.</summary>
    public bool WillBeFlashing() => !onlyOnce || StoredSettings.GetInt(OnceKey()) == 0;

    public void StartFlashing(float delay)
    {
        if (onlyOnce)
        {
            var key = OnceKey();
            var used = StoredSettings.GetInt(key);
            StoredSettings.SetInt(key, 1);
            if (used != 0)
            {
                return;
            }
        }
        if (isFlashing || !GetBlinkCondition())
        {
            return;
        }
        otherFlash = LastOtherFlasher() ?? otherFlash;
        otherFlash?.StopFlashing();
        flashCoroutine = StartRoutine(Flash(delay));
    }

    public void StopFlashing()
    {
        if (flashCoroutine is null)
        {
            return;
        }
        StopRoutine(flashCoroutine);
        StopRoutine(_pulse);
        isFlashing = false;
        foreach (var element in innerElements)
        {
            element.Color = startColor;
        }
        StopRoutine(_return);
        _return = StartRoutine(ReturnToRest());
    }

    protected override void OnCreated() => TakeScale();

    protected override void OnFirstFrame() => Prepare();

    /// <summary>Finds the widget and its inner elements, and starts by itself when asked to.</summary>
    protected void Prepare()
    {
        rootWidget ??= GetComponent<Graphic>();
        if (useAllInnerElements)
        {
            CollectInnerElements();
        }
        if (startOnAwake)
        {
            StartFlashing(startDelay);
        }
    }

    private IEnumerator Flash(float delay)
    {
        if (dynamicScale)
        {
            TakeScale();
        }
        isFlashing = true;
        while (ServiceFade.IsShown)
        {
            yield return null;
        }
        yield return Wait.Seconds(delay);
        // A looping flash pulses at least once a sequence: with none it would spin without ever yielding a frame.
        var pulses = loop ? System.Math.Max(1, sequenceCount) : sequenceCount;
        do
        {
            for (var i = 0; i < pulses; i++)
            {
                yield return _pulse = StartRoutine(BlickDown());
                yield return _pulse = StartRoutine(BlickUp());
                yield return Wait.Seconds(pauseDuration);
            }
        }
        while (loop);
        isFlashing = false;
        otherFlash?.Prepare();
    }

    /// <summary>The first half of a pulse: the widget grows from rest to the top scale.</summary>
    public IEnumerator BlickDown() => Scale(originalScale, targetScale);

    /// <summary>The second half of a pulse: the widget shrinks from the top scale back to rest.</summary>
    public IEnumerator BlickUp() => Scale(targetScale, originalScale);

    /// <summary>Scales the widget from one scale to the other over <see cref="flashingDuration"/>, ending the frame after it arrives.</summary>
    private IEnumerator Scale(Vec3 from, Vec3 to)
    {
        var target = WidgetTransform();
        var elapsed = 0.0;
        while (true)
        {
            var t = flashingDuration > 0 ? System.Math.Min(elapsed / flashingDuration, 1) : 1;
            target.LocalScale = from + ((to - from) * t);
            if (t >= 1)
            {
                yield return null;
                yield break;
            }
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    private IEnumerator ReturnToRest()
    {
        var target = WidgetTransform();
        while (target.LocalScale != originalScale)
        {
            var gap = originalScale - target.LocalScale;
            var step = ReturnSpeed * Time.DeltaTime;
            target.LocalScale = gap.Length <= step ? originalScale : target.LocalScale + (gap * (step / gap.Length));
            yield return null;
        }
    }

    private void TakeScale()
    {
        originalScale = Transform.LocalScale;
        targetScale = new Vec3(originalScale.X * scaleValue, originalScale.Y * scaleValue, originalScale.Z);
    }

    private Transform WidgetTransform() => rootWidget?.Transform ?? Transform;

    private void CollectInnerElements()
    {
        innerElements.Clear();
        foreach (var graphic in Object.GetComponentsInChildren<Graphic>())
        {
            if (graphic != rootWidget && graphic.Color == Color.White)
            {
                innerElements.Add(graphic);
            }
        }
    }

    private FlashingController? LastOtherFlasher()
    {
        FlashingController? last = null;
        foreach (var flasher in Object.GetComponents<FlashingController>())
        {
            if (flasher != this)
            {
                last = flasher;
            }
        }
        return last;
    }

    /// <summary>The stored flag of a once-only flash: the scene, the object and what the subclass adds.</summary>
    private string OnceKey() => SceneLoaderBase.GetCurrentSceneName() + Object.Name + Object.Name + " (SceneObject)" + GetAdditionalId();
}

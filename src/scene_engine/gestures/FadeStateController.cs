/*
 * Fades the object's sprite out frame by frame. A tap or a FadeOut call only raises a flag; the
 * frame step reads it, lowers the alpha and, at zero, clears the flag and marks the state
 * finished. The renderer it works on comes from the first-frame hook.
 */
using Pello.Engine;

namespace Vyr.Gestures;

/// <summary>A tapped object fades away; the state finishes when it is invisible.</summary>
public sealed class FadeStateController : TapRecognizingState
{
    internal bool _isFading;

    public float fadeSpeed = 1;

    protected override bool Ready => Enabled && !IsFinished;

    protected override void OnFirstFrame()
    {
        _collider = GetComponent<Collider>();
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void Tapped() => _isFading = true;

    /// <summary>Starts the fade without a touch.</summary>
    public void FadeOut() => _isFading = true;

    protected override void OnFrame()
    {
        if (!_isFading || spriteRenderer is null)
        {
            return;
        }
        // The step stops exactly at 0, so the test below is met: with fadeSpeed 2 an opaque sprite
        // is gone in half a second.
        var alpha = (float)Mathx.MoveTowards(spriteRenderer.Color.A, 0, fadeSpeed * Time.DeltaTime);
        spriteRenderer.Color = spriteRenderer.Color.WithAlpha(alpha);
        if (alpha <= 0)
        {
            _isFading = false;
            IsFinished = true;
        }
    }

    protected override void PrepareToFinish() => _isPressed = false;

    protected override void PrepareToStateStart()
    {
    }

    protected override void PrepareToAwake()
    {
    }
}

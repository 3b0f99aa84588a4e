/*
 * Brings a tapped object to the front of the scene. The tap plays the voice line, sets a fixed
 * target and raises _isMoving; the frame step hands the motion to ZoomMotion.Step until that
 * reports completion, then finishes the state and switches it off. The marker gives no target
 * here, it is only linked at the first frame and hidden at the end.
 */
using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Gestures;

/// <summary>A tapped object is brought close: a voice line, then it flies to the world's origin, turns upright and, when asked, its picture grows.</summary>
public sealed class ZoomInStateController : TapRecognizingState
{
    public const string ZoomVoice = "365";

    internal bool _isMoving;

    internal Vec3 _moveTargetPosition;

    internal double _moveTargetRotation;

    internal SpriteRenderer[] _spriteRenderers = [];

    public bool MoveSpriteToActiveZone = true;

    public TapGhostController TapGhost = null!;

    public float moveSpeed = 15;

    public Vec3 TargetScale = Vec3.One;

    public bool ZoomToTarget;

    public InnerItemController idleStateController = null!;

    /// <summary>
    /// Touches are refused while the object flies, so the voice line cannot be started again by a
    /// second tap.
    /// </summary>
    protected override bool Ready => Enabled && !_isMoving && !IsFinished;

    public override SpriteRenderer? GetActiveSpriteRenderer() => idleStateController.GetComponent<SpriteRenderer>();

    protected override void OnFirstFrame()
    {
        _spriteRenderers = Motion.Renderers(Object);
        TapGhost.ParentTapStateController = this;
        _collider = GetComponent<Collider>();
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void Tapped()
    {
        Tolvo.Audio.AudioControllerBase.PlayVoice(ZoomVoice, 1, false);
        _moveTargetPosition = Vec3.Zero;
        _moveTargetRotation = 0;
        _isMoving = true;
    }

    protected override void OnFrame()
    {
        if (!_isMoving)
        {
            return;
        }
        // The object's own transform and the idle picture's are passed separately, because the
        // object travels while the picture is what grows.
        if (!ZoomMotion.Step(Transform, idleStateController.Transform, _moveTargetPosition, _moveTargetRotation, moveSpeed, ZoomToTarget, TargetScale))
        {
            return;
        }
        _isMoving = false;
        IsFinished = true;
        Enabled = false;
        if (MoveSpriteToActiveZone)
        {
            // The object ends on the active layer, so it stays in front while it is close;
            // PrepareToFinish is what returns it to the interactable layer.
            Motion.SetLayer(_spriteRenderers, CareLayers.Active);
        }
        TapGhost.Object.SetActive(false);
    }

    protected override void PrepareToFinish()
    {
        _isPressed = false;
        // The same switch guards both layer changes, so with it off the renderers keep the layer
        // they had.
        if (MoveSpriteToActiveZone)
        {
            Motion.SetLayer(_spriteRenderers, CareLayers.Interactable);
        }
    }

    protected override void PrepareToStateStart()
    {
    }

    protected override void PrepareToAwake()
    {
    }
}

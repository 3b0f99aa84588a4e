/*
 * Extends the drag-and-tap with a sequence run from the frame step: the glide, the turn of the
 * idle picture, the cross-fade, then Arrived. Each stage returns early until it is done, so they
 * follow one another without a stage variable. An object that is not finished skips the
 * cross-fade.
 */
using System;
using Pello.Engine;
using Vyr.Objects;

namespace Vyr.Gestures;

/// <summary>A drag-and-tap whose placed object turns its idle picture and cross-fades it into its finished one.</summary>
public sealed class TwoStatesDragAndTapStateController : DragAndTapStateController
{
    internal float _currentAlpha = 1;

    internal double _destinationQuaternion;

    public bool controlInnerAlpha;

    public InnerItemController idleStateController = null!;

    public InnerItemController finishedStateController = null!;

    public Vec3 destinationTargetRotation;

    /// <summary>Raised after the finish.</summary>
    public event Action? OnFinish;

    public override bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            // Selection shows as the sorting layer of the whole set of renderers, so deselecting
            // at the start of the fade also puts them back on the interactable layer.
            Motion.SetLayer(_spriteRenderers, value ? CareLayers.Active : CareLayers.Interactable);
        }
    }

    public override SpriteRenderer? GetActiveSpriteRenderer() => idleStateController.GetComponent<SpriteRenderer>();

    protected override void OnFirstFrame()
    {
        _destinationQuaternion = destinationTargetRotation.Z;
        SetUp();
    }

    protected override void OnFrame()
    {
        if (!StepGlide())
        {
            return;
        }
        var idle = idleStateController.Transform;
        if (!Motion.SameRotation(idle.Rotation, _destinationQuaternion))
        {
            idle.Rotation = Mathx.MoveTowardsAngle(idle.Rotation, _destinationQuaternion, Motion.TurnSpeed * Time.DeltaTime);
            return;
        }
        // The fade moves one unit of alpha a second, so from 1 it lasts a second; a finished
        // object gets to Arrived only once it reaches 0.
        if (IsFinished && _currentAlpha > 0)
        {
            IsSelected = false;
            _currentAlpha = (float)Mathx.MoveTowards(_currentAlpha, 0, Time.DeltaTime);
            if (controlInnerAlpha)
            {
                foreach (var r in _spriteRenderers)
                {
                    // Alphas are only lowered: a renderer at 0.3 keeps that until _currentAlpha
                    // falls below it. The SetAlpha calls come afterwards, so they have the last
                    // word on both pictures.
                    if (r.Color.A > _currentAlpha)
                    {
                        r.Color = r.Color.WithAlpha(_currentAlpha);
                    }
                }
            }
            idleStateController.SetAlpha(_currentAlpha);
            finishedStateController.SetAlpha(1 - _currentAlpha);
            if (_currentAlpha > 0)
            {
                return;
            }
        }
        Arrived();
    }

    public override void FinishState()
    {
        base.FinishState();
        OnFinish?.Invoke();
    }
}

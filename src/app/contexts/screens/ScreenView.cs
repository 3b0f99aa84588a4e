using System;
using Ombra.Core;
using Ombra.UI.Models;
using Ombra.UI.Services;
using Pello.Engine;
using Pello.Engine.Ui;
using InjectionView = Pello.Engine.Injection.View;

namespace Ombra.UI.View;

/// <summary>
/// A screen on its own canvas: attached to a screen manager it comes on top and plays its show transition; covered
/// by a screen that is no popup it hides; asked to exit it plays its hide transition and leaves the manager. The
/// transition position runs from 0 (shown) to 1 (hidden), and the canvas group's alpha follows it on a curve.
/// </summary>
public abstract class ScreenView : InjectionView, IScreenModel
{
    /// <summary>The power of the alpha's curve over the transition.</summary>
    public const float TRANSITION_CURVE = 2.2f;

    protected Canvas? _canvas;
    protected CanvasGroup? _canvasGroup;
    private bool _otherScreenHasFocus;
    private ScreenState _screenState = ScreenState.HIDDEN;
    private TimeSpan _transitionOffTime = TimeSpan.Zero;
    private TimeSpan _transitionOnTime = TimeSpan.Zero;
    private float _transitionPosition = 1;

    public IScreenManagerService? ScreenManagerService { get; private set; }

    public bool IsExiting { get; private set; }

    public virtual bool IsPopup { get; protected set; }

    public virtual ScreenState State
    {
        get => _screenState;
        protected set => _screenState = value;
    }

    public TimeSpan TransitionOffTime
    {
        get => _transitionOffTime;
        protected set => _transitionOffTime = value;
    }

    public TimeSpan TransitionOnTime
    {
        get => _transitionOnTime;
        protected set => _transitionOnTime = value;
    }

    /// <summary>0 fully shown, 1 fully hidden.</summary>
    public float TransitionPosition => _transitionPosition;

    /// <summary>No screen above has the focus and this one is coming on or shown.</summary>
    public bool IsActive => !_otherScreenHasFocus && State is ScreenState.TRANSITION_ON or ScreenState.ACTIVE;

    public virtual void Attach(IScreenManagerService service)
    {
        Transform.SetAsLastSibling();
        IsExiting = false;
        ScreenManagerService = service;
        State = ScreenState.TRANSITION_ON;
        _canvasGroup = GetComponent<CanvasGroup>();
        _canvas = GetComponent<Canvas>();
        OnAttached();
    }

    public virtual void OnUpdate(GameTime gameTime, bool otherScreenHasFocus, bool coveredByOtherScreen)
    {
        _otherScreenHasFocus = otherScreenHasFocus;
        if (IsExiting)
        {
            State = ScreenState.TRANSITION_OFF;
            if (!UpdateTransition(gameTime, TransitionOffTime, 1))
            {
                ScreenManagerService?.RemoveScreen(this);
                OnScreenRemoved();
            }
        }
        else if (coveredByOtherScreen)
        {
            State = UpdateTransition(gameTime, TransitionOffTime, 1) ? ScreenState.TRANSITION_OFF : ScreenState.HIDDEN;
        }
        else
        {
            State = UpdateTransition(gameTime, TransitionOnTime, -1) ? ScreenState.TRANSITION_ON : ScreenState.ACTIVE;
        }
        _canvas?.Enabled = State != ScreenState.HIDDEN;
    }

    public virtual void ExitScreen()
    {
        if (TransitionOffTime == TimeSpan.Zero)
        {
            ScreenManagerService?.RemoveScreen(this);
            OnScreenRemoved();
        }
        else
        {
            IsExiting = true;
        }
    }

    /// <summary>Shows the transition's <paramref name="position"/>: by default the canvas group's alpha.</summary>
    protected virtual void OnUpdateTransition(float position)
    {
        _canvasGroup?.Alpha = MathF.Pow(1 - position, TRANSITION_CURVE);
    }

    /// <summary>The screen has left its manager: by default its canvas goes off and its object inactive.</summary>
    protected virtual void OnScreenRemoved()
    {
        _canvas?.Enabled = false;
        Object.SetActive(false);
    }

    /// <summary>The screen has been attached: by default its object comes on with its canvas.</summary>
    protected virtual void OnAttached()
    {
        Object.SetActive(true);
        _canvas?.Enabled = true;
    }

    /// <summary>Moves the transition one tick in <paramref name="direction"/>; false once it has reached its end.</summary>
    private bool UpdateTransition(GameTime gameTime, TimeSpan time, int direction)
    {
        var step = time == TimeSpan.Zero ? 1f : (float)(gameTime.UnscaledDeltaTime / time.TotalSeconds);
        _transitionPosition += step * direction;
        if ((direction < 0 && _transitionPosition <= 0) || (direction > 0 && _transitionPosition >= 1))
        {
            _transitionPosition = Math.Clamp(_transitionPosition, 0, 1);
            OnUpdateTransition(_transitionPosition);
            return false;
        }
        OnUpdateTransition(_transitionPosition);
        return true;
    }
}

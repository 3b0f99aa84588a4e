using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Vyr.Scenario;

namespace Vyr.Objects;

/// <summary>
/// One interaction state of a care-scene object, one subclass per gesture. A state is disabled, with its collider
/// off, from its creation until the runner starts it, and starts at most once. A finished state carries its finish
/// out <see cref="FinishDelay"/> seconds later: collider off, a burst of stars with their sound, and the report of
/// <see cref="StateId"/>. A state can also be disabled early, marked finished without a report.
/// </summary>
public abstract class BaseStateController : Component
{
    public const string StarsEffect = "stars";

    public const int StarsCount = 25;

    /// <summary>Seconds after creation at which the state prepares itself.</summary>
    public const double AwakeDelay = 0.01;

    protected Collider? _collider;

    protected Animator? animator;

    protected bool _isFinished;

    protected bool _isSelected;

    protected bool _isStarted;

    public float tutorialHandDeltaX;

    public float tutorialHandDeltaY;

    public float FinishDelay;

    public string StateId = string.Empty;

    public float glowTime = 1;

    public SpriteRenderer? spriteRenderer;

    public SpriteRenderer? glowSpriteRenderer;

    public SpriteRenderer? tipSpriteRenederer;

    public SceneObject? Contour;

    public bool isPrioritized;

    public List<SpriteRenderer> innerRenderers = [];

    private bool _awakePending;

    private Routine? _glow;

    public event StateFinishHandler? OnStateFinished;

    public Collider? Collider => _collider;

    public bool IsStarted => _isStarted;

    public virtual bool IsFlashEnabled => true;

    /// <summary>Setting it true schedules the finish after <see cref="FinishDelay"/>.</summary>
    public virtual bool IsFinished
    {
        get => _isFinished;
        set
        {
            _isFinished = value;
            if (value)
            {
                Invoke(FinishState, FinishDelay);
            }
        }
    }

    public virtual bool IsSelected
    {
        get => _isSelected;
        set => _isSelected = value;
    }

    protected override void OnCreated()
    {
        _awakePending = true;
        Invoke(RunPrepareToAwake, AwakeDelay);
        Contour?.SetActive(false);
        Enabled = false;
        animator = GetComponent<Animator>();
        _collider = GetComponent<Collider>();
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }
        innerRenderers = Object.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        if (GetComponent<SpriteRenderer>() is { } own)
        {
            innerRenderers.Add(own);
        }
        if (glowSpriteRenderer is not null)
        {
            glowSpriteRenderer.Color = glowSpriteRenderer.Color.WithAlpha(0);
        }
    }

    public virtual void GlowFlash()
    {
        if (glowSpriteRenderer is not null && Object.ActiveInHierarchy)
        {
            StopRoutine(_glow);
            _glow = StartRoutine(UpdateFlash());
        }
    }

    /// <summary>The glow: its alpha rises to 1 and falls back to 0, each half in <see cref="glowTime"/>; no idle time counts meanwhile.</summary>
    public virtual IEnumerator UpdateFlash()
    {
        var value = 0.0;
        var rising = true;
        while (true)
        {
            var step = Time.DeltaTime / glowTime;
            if (rising)
            {
                value = Mathx.MoveTowards(value, 1, step);
                rising = value < 1;
            }
            else
            {
                value = Mathx.MoveTowards(value, 0, step);
            }
            glowSpriteRenderer!.Color = glowSpriteRenderer.Color.WithAlpha((float)value);
            ScenarioController.TipDelta = 0;
            if (!rising && value <= 0)
            {
                yield break;
            }
            yield return null;
        }
    }

    public virtual void StopGlow()
    {
        StopRoutine(_glow);
        _glow = null;
        if (glowSpriteRenderer is not null)
        {
            glowSpriteRenderer.Color = glowSpriteRenderer.Color.WithAlpha(0);
        }
    }

    protected abstract void PrepareToFinish();

    protected abstract void PrepareToStateStart();

    protected abstract void PrepareToAwake();

    public virtual SpriteRenderer? GetActiveSpriteRenderer() => spriteRenderer;

    /// <summary>Collider off, the state's own finishing, stars with their sound, and the report.</summary>
    public virtual void FinishState()
    {
        ScenarioController.TipDelta = 0;
        DisableCollider();
        PrepareToFinish();
        FxManager.GetInstance().Emit(StarsEffect, Transform.Position, StarsCount);
        FinishStateEvent();
    }

    public virtual Sprite? GetSprite() => tipSpriteRenederer is not null ? tipSpriteRenederer.Sprite : spriteRenderer?.Sprite;

    /// <summary>
    /// Starts the state once: its preparation runs first if its delay has not come yet, so a state started before
    /// the first frame is not undone by it a moment later.
    /// </summary>
    public bool StartState()
    {
        if (_isStarted)
        {
            return false;
        }
        _isStarted = true;
        if (_awakePending)
        {
            CancelInvoke(RunPrepareToAwake);
            RunPrepareToAwake();
        }
        GetInteractableObject()?.ReinitFlash(GetActiveSpriteRenderer());
        PrepareToStateStart();
        Enabled = true;
        if (_collider is not null)
        {
            _collider.Enabled = true;
        }
        return true;
    }

    public InteractableObjectController? GetInteractableObject() => GetComponent<InteractableObjectController>();

    /// <summary>Reports the finish alone: no stars, no sound, no reset of the idle time.</summary>
    public void FinishStateEvent() => OnStateFinished?.Invoke(StateId);

    /// <summary>Marks the state finished without a report and switches it off; nothing is scheduled.</summary>
    public void EarlyDisable()
    {
        Log.Info("Early disable " + StateId);
        _isFinished = true;
        DisableCollider();
        Enabled = false;
    }

    /// <summary>Called by an animation's event: finishes the state as a gesture would.</summary>
    public void FinishFromAnimator() => IsFinished = true;

    /// <summary>Fades the object's pictures together by <paramref name="speed"/>; true once they are invisible.</summary>
    public bool HideInnerRenderers(float speed)
    {
        var a = 0f;
        foreach (var r in innerRenderers)
        {
            a = System.Math.Max(a, r.Color.A);
        }
        a = (float)Mathx.MoveTowards(a, 0, speed);
        foreach (var r in innerRenderers)
        {
            if (r.Color.A >= a)
            {
                r.Color = new Color(1, 1, 1, a);
            }
        }
        return a <= 0;
    }

    protected void DisableCollider()
    {
        if (_collider.IsAlive())
        {
            _collider!.Enabled = false;
        }
    }

    private void RunPrepareToAwake()
    {
        _awakePending = false;
        PrepareToAwake();
    }
}

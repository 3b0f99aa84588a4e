using System;
using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// The base of in-scene dialogues: a body that grows from nothing to full size when shown and shrinks back when
/// hidden, over a full-screen blocker whose tap closes it. It animates on real time, so it works while the game is
/// paused; the tap that opened it, and taps during its animation, cannot close it. With
/// <see cref="contains_external_links"/> it takes part in the ordered views while shown, and a view of higher order
/// closes it (or, without <see cref="disable_on_overlap_view"/>, hides it until that view has gone).
/// </summary>
public class DialoguePanel : Component, IOrderedView
{
    /// <summary>Told whenever the body and blocker are shown (true) or hidden (false).</summary>
    public UiEvent<bool> OnVisibleChanged { get; private set; } = new();

    /// <summary>The body; its scale carries the animation.</summary>
    public RectTransform? pannel { get; set; }

    /// <summary>The full-screen catcher of taps behind the body.</summary>
    public SceneObject? blocker { get; set; }

    /// <summary>Real seconds the body takes to grow or shrink.</summary>
    public double anim_duration { get; set; } = 0.2;

    public bool contains_external_links { get; set; }

    /// <summary>A view of higher order closes the panel for good (else it only hides it meanwhile).</summary>
    public bool disable_on_overlap_view { get; set; } = true;

    /// <summary>The order the panel registers under; 0 is one above the current top.</summary>
    public int order_of_view { get; set; }

    /// <summary>The state last asked for.</summary>
    public bool pannelVisible { get; private set; }

    public PointerClickHandler? blocker_handler { get; private set; }

    /// <summary>Real time before which taps on the blocker are ignored.</summary>
    public double timeAllowBlocker { get; private set; }

    /// <summary>The running animation, or none.</summary>
    public Routine? showRoutine { get; private set; }

    public bool isVisible => pannelVisible;

    /// <summary>Shows or hides the panel, animated when <paramref name="use_tween"/>; a new call in the middle of an animation runs from the scale reached.</summary>
    public virtual void ShowPannel(bool show, bool use_tween)
    {
        pannelVisible = show;
        timeAllowBlocker = Time.UnscaledTime + anim_duration + Time.UnscaledDeltaTime;
        if (!this.IsAlive())
        {
            return;
        }
        showRoutine.Kill();
        showRoutine = null;
        if (!use_tween)
        {
            NoTweenAction(show);
        }
        else if (show)
        {
            CreateLink();
            ActivatePanelObjects(true);
            TweenAnimation(true, null);
        }
        else
        {
            // The objects stay on until the body has shrunk away.
            TweenAnimation(false, DeactivateView);
        }
    }

    public void TogglePannel() => ShowPannel(!pannelVisible, true);

    public void OpenSettingsPannel() => ShowPannel(!pannelVisible, true);

    public void ActivateView()
    {
        CreateLink();
        ActivatePanelObjects(true);
    }

    public void DeactivateView()
    {
        DestroyLink();
        ActivatePanelObjects(false);
    }

    /// <summary>The ordered views' word: close for good, or hide and show again, as <see cref="disable_on_overlap_view"/> says.</summary>
    public virtual void OnVisibilityChanged(bool visible)
    {
        if (!disable_on_overlap_view)
        {
            ActivatePanelObjects(visible);
        }
        else if (!visible)
        {
            ShowPannel(false, true);
        }
    }

    /// <summary>A tap on the blocker closes the panel.</summary>
    protected virtual void OnBlockerClick() => ShowPannel(false, true);

    /// <summary>Switches the body and the blocker on or off and says so.</summary>
    protected virtual void ActivatePanelObjects(bool active)
    {
        pannel?.Object.SetActive(active);
        blocker?.SetActive(active);
        OnVisibleChanged.Invoke(active);
    }

    protected virtual void TweenAnimation(bool show, Action? complete)
    {
        if (!this.IsAlive() || pannel is null)
        {
            complete?.Invoke();
            return;
        }
        var body = pannel;
        var step = new DoSmoothInstruction(body.LocalScale, show ? Vec3.One : Vec3.Zero, anim_duration, scale => body.LocalScale = scale).SetUnscaleTime(true);
        if (complete is not null)
        {
            step.OnComplete(complete);
        }
        showRoutine = StartRoutine(Run(step));
    }

    protected virtual void NoTweenAction(bool show)
    {
        if (!this.IsAlive())
        {
            return;
        }
        if (pannel is not null)
        {
            pannel.LocalScale = show ? Vec3.One : Vec3.Zero;
        }
        if (show)
        {
            ActivateView();
        }
        else
        {
            DeactivateView();
        }
    }

    protected void CreateLink()
    {
        if (contains_external_links)
        {
            OrderedViewsManager.AddView(this, order_of_view);
        }
    }

    protected void DestroyLink()
    {
        if (contains_external_links)
        {
            OrderedViewsManager.RemoveView(this);
        }
    }

    protected override void OnCreated()
    {
        if (blocker is not null)
        {
            blocker_handler = blocker.GetComponent<PointerClickHandler>() ?? blocker.Add(new PointerClickHandler());
        }
    }

    protected override void OnEnabled()
    {
        if (blocker_handler is not null)
        {
            blocker_handler.click += BlockerClick;
        }
    }

    protected override void OnDisabled()
    {
        if (blocker_handler is not null)
        {
            blocker_handler.click -= BlockerClick;
        }
        DestroyLink();
    }

    /// <summary>Every panel starts hidden, at scale zero.</summary>
    protected override void OnFirstFrame() => ShowPannel(false, false);

    private void BlockerClick(PointerEventData eventData)
    {
        if (timeAllowBlocker < Time.UnscaledTime)
        {
            OnBlockerClick();
        }
    }

    private static IEnumerator Run(DoSmoothInstruction step)
    {
        yield return step;
    }
}

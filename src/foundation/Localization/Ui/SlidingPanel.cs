using System;
using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Tolvo;

/// <summary>
/// A panel that slides out by <see cref="slide_direction"/> (in units of its own size) and back, with an arrow
/// that turns along; shown, its language list scrolls to the current language's toggle. A second slide while one
/// runs starts from where the panel is.
/// </summary>
public class SlidingPanel : Component
{
    private const double ShownTurn = 180;

    /// <summary>Starts hidden, at its hidden position.</summary>
    public bool default_hidden { get; set; } = true;

    public bool sliderShown { get; private set; }

    public bool isMoving { get; private set; }

    /// <summary>The panel itself: its own rectangle unless set.</summary>
    public RectTransform? Slider { get; set; }

    /// <summary>An arrow that turns half round while the panel is out.</summary>
    public RectTransform? Rotator { get; set; }

    /// <summary>The language list: the first scroll view among its children unless set.</summary>
    public ScrollRect? scroller { get; set; }

    /// <summary>The shown offset, in units of the panel's width and height.</summary>
    public Vec2 slide_direction { get; set; }

    /// <summary>Seconds one slide takes.</summary>
    public double sliderDeuration { get; set; } = 0.5;

    /// <summary>The language toggles of the list, found at the first frame.</summary>
    public LangToggle[] children { get; private set; } = [];

    /// <summary>Finds the list's toggles and puts the panel at its start position; runs at its first frame.</summary>
    public virtual void Init()
    {
        if (scroller?.Content is { } content)
        {
            children = [.. content.Object.GetComponentsInChildren<LangToggle>()];
        }
        else
        {
            Log.Info("Scroller is null, not language panel");
        }
        if (Rotator is not null)
        {
            Rotator.LocalRotation = 0;
        }
        isMoving = false;
        sliderShown = !default_hidden;
        if (Slider is not null && default_hidden)
        {
            Slider.LocalPosition = new Vec3(GetSlidingTarget(false, Slider), 0);
        }
    }

    /// <summary>Slides the panel out when it is in, or back when it is out, stopping a slide that runs.</summary>
    public void ShowMenu()
    {
        if (isMoving)
        {
            StopAllRoutines();
        }
        sliderShown = !sliderShown;
        if (sliderShown && scroller is not null && children.Length > 0)
        {
            var current = LocalizationManager.GetLanguage();
            var index = Array.FindIndex(children, t => t.lang == current);
            if (index >= 0)
            {
                var position = GetScrollPos(index);
                NextFrameCall.Add(() => ScrollToActive(position));
            }
        }
        isMoving = true;
        if (Rotator is { } rotator)
        {
            var turn = new DoSmoothInstruction((float)rotator.LocalRotation, (float)(sliderShown ? ShownTurn : 0), sliderDeuration, v => rotator.LocalRotation = v);
            StartRoutine(Run(turn.OnComplete(OnStopMove)));
        }
        if (Slider is { } slider)
        {
            var to = new Vec3(GetSlidingTarget(sliderShown, slider), 0);
            var move = new DoSmoothInstruction(slider.LocalPosition, to, sliderDeuration, v => slider.LocalPosition = v);
            StartRoutine(Run(move.OnComplete(OnStopMove)));
        }
    }

    public void OnStopMove() => isMoving = false;

    /// <summary>The panel's offset: its size times <see cref="slide_direction"/> when shown, none when hidden.</summary>
    public Vec2 GetSlidingTarget(bool show, RectTransform rect) =>
        show ? new Vec2(rect.Size.X * slide_direction.X, rect.Size.Y * slide_direction.Y) : Vec2.Zero;

    /// <summary>Where toggle <paramref name="index"/> lies along the list, 0 to 1; 1 for a list of fewer than two.</summary>
    public double GetScrollPos(int index) => children.Length < 2 ? 1 : (double)index / (children.Length - 1);

    /// <summary>Scrolls the list to <paramref name="pos"/>: a vertical list counts from its top.</summary>
    public void ScrollToActive(double pos)
    {
        if (scroller is null)
        {
            return;
        }
        if (scroller.Vertical)
        {
            scroller.VerticalNormalizedPosition = 1 - pos;
        }
        if (scroller.Horizontal)
        {
            scroller.HorizontalNormalizedPosition = pos;
        }
    }

    /// <summary>Its children are made with it but switched on after it, so an inactive one counts too.</summary>
    protected override void OnCreated()
    {
        Slider ??= Transform as RectTransform;
        scroller ??= GetComponentInChildren<ScrollRect>(includeInactive: true);
    }

    protected override void OnFirstFrame() => Init();

    private static IEnumerator Run(DoSmoothInstruction step)
    {
        yield return step;
    }
}

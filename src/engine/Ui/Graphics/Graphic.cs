namespace Pello.Engine.Ui;

/// <summary>
/// Something an interface canvas draws and hit-tests: a picture or a text on a <see cref="RectTransform"/>. Canvases
/// draw graphics in hierarchy order (later siblings on top) and hit the topmost one first. A graphic is hit
/// anywhere inside its rectangle when <see cref="RaycastTarget"/> is on, however transparent it is, so an
/// invisible image can catch taps.
/// </summary>
public abstract class Graphic : Component, IColored
{
    private ColorFade _tint = ColorFade.Still(Color.White);
    private ColorFade _alpha = ColorFade.Still(Color.White);
    private bool _raycastTarget = true;

    /// <summary>Tint and alpha of the whole graphic.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer events can hit this graphic.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => TargetChanges.Set(ref _raycastTarget, value);
    }

    /// <summary>
    /// Counts the changes of which graphics can be hit: one switched on or off (with its object, or added or
    /// destroyed) or made a target or not. With <see cref="SceneObject.Moves"/> it tells the hit test when what it
    /// found below an element may have changed.
    /// </summary>
    internal static ChangeCounter TargetChanges => Runtime.CurrentState.TargetChanges;

    /// <summary>In a canvas that sorts by depth, graphics of higher depth are drawn above and hit before lower ones.</summary>
    public int Depth { get; set; }

    /// <summary>The rectangle this graphic fills; none when its object has a plain transform.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The colour drawn: <see cref="Color"/> with the control's transition tint and fade.</summary>
    public Color DrawnColor => Color * TransitionTint;

    /// <summary>The control's state tint with the transition alpha, as it stands now.</summary>
    protected Color TransitionTint
    {
        get
        {
            var now = Time.UnscaledTime;
            return _tint.At(now) * _alpha.At(now);
        }
    }

    /// <summary>Fades the transition tint (a control's state colour) to <paramref name="tint"/> over real seconds.</summary>
    public void CrossFadeColor(Color tint, double seconds) => _tint = _tint.To(tint, Time.UnscaledTime, seconds);

    /// <summary>Fades the transition alpha (a check mark appearing) to <paramref name="alpha"/> over real seconds.</summary>
    public void CrossFadeAlpha(float alpha, double seconds) => _alpha = _alpha.To(new Color(1, 1, 1, alpha), Time.UnscaledTime, seconds);

    /// <summary>Whether a point in this graphic's own units hits it.</summary>
    public virtual bool Hits(Vec2 local) => RectTransform is { } r && r.Rect.Contains(local);

    /// <summary>Adds this graphic's quads; <paramref name="painter"/> knows the map to the screen and the colour.</summary>
    protected abstract void Paint(UiPainter painter);

    internal void RunPaint(UiPainter painter) => Paint(painter);

    internal override void HooksSwitched() => TargetChanges.Note();

    protected override void OnCreated()
    {
        if (RectTransform is null)
        {
            Log.Error($"{Object.Name} has a {GetType().Name} but no RectTransform, so it is never drawn.");
        }
    }

    /// <summary>A colour that moves linearly from one value to another over real time.</summary>
    private readonly record struct ColorFade(Color From, Color Target, double Start, double Seconds)
    {
        public static ColorFade Still(Color c) => new(c, c, 0, 0);

        public Color At(double now) => Seconds <= 0 || now >= Start + Seconds ? Target : Color.Lerp(From, Target, (now - Start) / Seconds);

        public ColorFade To(Color target, double now, double seconds) => new(At(now), target, now, seconds);
    }
}

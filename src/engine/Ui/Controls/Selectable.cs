namespace Pello.Engine.Ui;

/// <summary>
/// The base of controls the finger works: whether it responds (its own switch and the canvas groups above it),
/// its state (normal, pressed, disabled) and how its target graphic shows that state. The look follows the state
/// each frame on real time, so controls keep working while the game is paused.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler
{
    private bool _down;
    private bool _inside;
    private bool _shown;
    private SelectionState _state;
    private bool _groupsAllow;
    private int _groupChanges = -1;
    private int _moves = -1;

    /// <summary>Whether the control responds; the groups above can also turn it off.</summary>
    public bool Interactable { get; set; } = true;

    public Transition Transition { get; set; } = Transition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic that shows the state; the first graphic of the object when none is set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Shown on the target image while pressed, for <see cref="Transition.SpriteSwap"/>.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Shown on the target image while not interactable, for <see cref="Transition.SpriteSwap"/>.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Switched on, interactable, and allowed by every canvas group above.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && GroupsAllow();

    /// <summary>The state as shown now.</summary>
    public SelectionState State => _state;

    /// <summary>The finger is down on this control and still over it.</summary>
    public bool IsPressed => _down && _inside;

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        _down = true;
        _inside = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData pointer)
    {
        _down = false;
        Refresh(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData pointer)
    {
        _inside = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData pointer)
    {
        _inside = false;
        Refresh(instant: false);
    }

    public virtual void OnSelect()
    {
    }

    protected override void OnCreated() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnabled()
    {
        // Looked up afresh: a copy comes with the answer of the control it was copied from, placed elsewhere.
        _groupChanges = -1;
        _shown = false;
        Refresh(instant: true);
    }

    protected override void OnDisabled()
    {
        _down = false;
        _inside = false;
        Refresh(instant: true);
    }

    protected override void OnLateFrame() => Refresh(instant: false);

    /// <summary>
    /// Whether the canvas groups above let this control respond: looked up again only after a group changed or an
    /// object moved under another parent, since the state is refreshed every frame.
    /// </summary>
    private bool GroupsAllow()
    {
        if (_groupChanges != CanvasGroup.Changes.Value || _moves != SceneObject.Moves.Value)
        {
            _groupChanges = CanvasGroup.Changes.Value;
            _moves = SceneObject.Moves.Value;
            _groupsAllow = CanvasGroup.AllowsInteraction(Object);
        }
        return _groupsAllow;
    }

    /// <summary>Shows the current state on the target graphic when it changed.</summary>
    private void Refresh(bool instant)
    {
        var state = !IsInteractable ? SelectionState.Disabled : IsPressed ? SelectionState.Pressed : SelectionState.Normal;
        if (_shown && state == _state)
        {
            return;
        }
        _shown = true;
        _state = state;
        switch (Transition)
        {
            case Transition.ColorTint when TargetGraphic is { } graphic:
                graphic.CrossFadeColor(Colors.For(state), instant ? 0 : Colors.FadeSeconds);
                break;
            case Transition.SpriteSwap when TargetGraphic is Image image:
                image.OverrideSprite = state switch
                {
                    SelectionState.Pressed => PressedSprite,
                    SelectionState.Disabled => DisabledSprite,
                    _ => null,
                };
                break;
        }
    }
}

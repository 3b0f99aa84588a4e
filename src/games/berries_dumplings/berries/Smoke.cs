/*
 * Loops one smoke picture between two marks, fading it in anew on each pass. The panel only holds
 * references; the manager finds it in InitializeInherit, and StartInherit puts a mover on the
 * picture and begins the first pass. The mover's start event clears the alpha, frame updates raise
 * it, and its stop event begins the next pass, so the loop runs on these events until
 * DestroyInherit unhooks them.
 */
using Games.RoundFrame;
using Pello.Engine.Ui;

namespace Games.PelloBerries;

/// <summary>The smoke picture and the two marks its drift runs between.</summary>
public sealed class PanelSmoke : PanelBase
{
    public RectTransform? smokeTransform;

    public Graphic? smokeImage;

    public RectTransform? beginPose;

    public RectTransform? endPose;

    public RectTransform? GetSmokeRectTransform() => smokeTransform;

    public Graphic? GetSmokeImage() => smokeImage;

    public RectTransform? GetBeginPose() => beginPose;

    public RectTransform? GetEndPose() => endPose;
}

/// <summary>Drifts the smoke across the scene pass after pass, fading it in from clear on each.</summary>
public sealed class SmokeManager : ManagerBase
{
    /// <summary>The alpha the smoke gains each frame.</summary>
    public const float AlphaStep = 0.004f;

    public const float DriftSpeed = 0.2f;

    /// <summary>
    /// Both handlers are built once and held, so DestroyInherit unhooks the very instances
    /// StartInherit hooked.
    /// </summary>
    private readonly MoveTo3D.MoveAction _start;

    private readonly MoveTo3D.MoveAction _stop;

    private PanelSmoke? panelSmoke;

    private MoveTo3D? moveTo3D;

    public SmokeManager()
    {
        _start = ListenerMovingStart;
        _stop = ListenerMovingStop;
    }

    protected override void InitializeInherit(GameEngineToken token) => panelSmoke = GameEngine.GetInstance()?.GetPanel<PanelSmoke>();

    protected override void StartInherit(GameEngineToken token)
    {
        if (panelSmoke?.GetSmokeRectTransform() is not { } smoke)
        {
            return;
        }
        moveTo3D = smoke.Object.Add<MoveTo3D>();
        moveTo3D.OnMovingStart += _start;
        moveTo3D.OnMovingStop += _stop;
        Pass();
    }

    protected override void UpdateInherit(GameEngineToken token)
    {
        if (panelSmoke?.GetSmokeImage() is { } image)
        {
            // From clear, 0.004 a frame gives 0.5 after 125 frames and 1 after 250, so the fade
            // follows the frame count, not the clock.
            image.Color = image.Color with { A = image.Color.A + AlphaStep };
        }
    }

    protected override void FixedUpdateInherit(GameEngineToken token)
    {
    }

    protected override void DestroyInherit(GameEngineToken token)
    {
        if (moveTo3D is not null)
        {
            // The handlers come off before the mover is stopped: a stop event reaching
            // ListenerMovingStop here would begin a new pass during teardown.
            moveTo3D.OnMovingStart -= _start;
            moveTo3D.OnMovingStop -= _stop;
            moveTo3D.MoveToStop();
            moveTo3D.Destroy();
            moveTo3D = null;
        }
        if (panelSmoke is { } panel && panel.GetSmokeRectTransform() is { } smoke && panel.GetBeginPose() is { } begin)
        {
            smoke.LocalPosition = begin.LocalPosition;
        }
        if (panelSmoke?.GetSmokeImage() is { } image)
        {
            image.Color = image.Color with { A = 0 };
        }
    }

    private void Pass()
    {
        // With the panel, the mover or a mark missing no move starts, so no stop event follows and
        // the loop ends.
        if (panelSmoke is not { } panel || moveTo3D is null || panel.GetBeginPose() is not { } begin || panel.GetEndPose() is not { } end)
        {
            return;
        }
        moveTo3D.Transform.LocalPosition = begin.LocalPosition;
        moveTo3D.MoveToStart(end.LocalPosition, DriftSpeed, true, false);
    }

    private void ListenerMovingStart(MoveTo3D mover)
    {
        if (panelSmoke?.GetSmokeImage() is { } image)
        {
            image.Color = image.Color with { A = 0 };
        }
    }

    private void ListenerMovingStop(MoveTo3D mover) => Pass();
}

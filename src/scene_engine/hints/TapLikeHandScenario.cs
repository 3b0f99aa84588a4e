using Vyr.Objects;

namespace Vyr.Hints;

/// <summary>
/// The hint of a gesture finished by one touch: the hand clicks on the object, with its contour shown, once. Each
/// tap-like state has its own hint class on this one.
/// </summary>
public class TapLikeHandScenario<TState>(TState stateController) : HandScenario where TState : BaseStateController
{
    protected readonly TState _stateController = stateController;

    public override void Start()
    {
        Hand.Transform.Position = _stateController.Transform.Position;
        Hand.StartAnimation(HandPointerController.Click);
        _stateController.Contour?.SetActive(true);
        Hand.OnAnimationFinished += OnAnimationFinished;
    }

    public override void Stop() => End();

    private void OnAnimationFinished(string animationName)
    {
        if (animationName == HandPointerController.Click)
        {
            End();
        }
    }

    private void End()
    {
        Hand.Hide();
        _stateController.Contour?.SetActive(false);
        Hand.OnAnimationFinished -= OnAnimationFinished;
        IsFinished = true;
    }
}

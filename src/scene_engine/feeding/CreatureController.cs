using Pello.Engine;

namespace Vyr.Feeding;

/// <summary>
/// The creature being fed: it opens its mouth for a full spoon held near, eats a spoonful for <see cref="eatTime"/>
/// with its eyes shut, fills its tummy, and after the last spoonful finishes the spoon's state.
/// </summary>
public sealed class CreatureController : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>Seconds after a spoonful at which the mouth shuts.</summary>
    public const float CloseMouthDelay = 0.3f;

    /// <summary>Seconds after the last spoonful at which the spoon's state finishes.</summary>
    public const float FinishDelay = 0.5f;

    internal bool _isEating;

    internal float _timer;

    public int currentIteration;

    public CreatureSpoonController? targetSpoon;

    public MouthController? mouthController;

    public EyesController? eyesController;

    public StomachController? stomachController;

    public float eatTime = 1;

    public int iterations = 9;

    public bool IsFinished => currentIteration >= iterations;

    public bool IsEating => _isEating;

    public void OnTriggerEnter(Collider other)
    {
        if (IsOfferedSpoon(other))
        {
            mouthController?.OpenMouth();
            eyesController?.CloseEyes();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsOfferedSpoon(other))
        {
            mouthController?.CloseMouth();
            eyesController?.OpenEyes();
        }
    }

    private bool IsOfferedSpoon(Collider other) =>
        targetSpoon is { Filled: true, isPressed: true } spoon && spoon.spoonBody is not null && other.Object == spoon.spoonBody.Object;

    public void StartEating()
    {
        if (_isEating)
        {
            return;
        }
        _isEating = true;
        _timer = 0;
        currentIteration++;
        if (mouthController is not null)
        {
            mouthController.Invoke(mouthController.CloseMouth, CloseMouthDelay);
        }
        eyesController?.CloseEyes();
        stomachController?.SetStomach(currentIteration, iterations);
    }

    protected override void OnFrame()
    {
        if (!_isEating)
        {
            return;
        }
        _timer += (float)Time.DeltaTime;
        if (_timer >= eatTime)
        {
            FinishEating();
        }
    }

    public void FinishEating()
    {
        if (!_isEating)
        {
            return;
        }
        _isEating = false;
        eyesController?.OpenEyes();
        if (currentIteration >= iterations)
        {
            Invoke(FinishCreature, FinishDelay);
        }
    }

    public void FinishCreature()
    {
        if (targetSpoon is not null)
        {
            targetSpoon.IsFinished = true;
        }
    }
}

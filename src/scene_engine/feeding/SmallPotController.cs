/*
 * Counts the portions poured into a small pot and shows that count. SpoonBodyController asks
 * IsAvailable before a pour and then calls IncreaseLevel. With a single surface, that call sets a
 * new target height and OnFrame moves the surface there; with pictures, the switch is immediate.
 */
using Pello.Engine;

namespace Vyr.Feeding;

/// <summary>
/// A pot the ladle pours into: a food surface that rises with each portion (single-surface mode) or a picture a
/// portion (picture mode).
/// </summary>
public sealed class SmallPotController : Component
{
    internal Vec3 _startPosition;

    internal Vec3 _targetPosition;

    public bool isSingleInner = true;

    public bool isFirstStepDisabled;

    public float pathLength = 3;

    internal int _currentIteration;

    public int iterationsCount = 1;

    public SceneObject? liquidGameObject;

    public SceneObject[] liquidGameObjects = [];

    public float moveSpeed;

    public int CurrentIteration => _currentIteration;

    /// <summary>
    /// In picture mode index 0 is the look before any pour, so four pictures take three portions;
    /// an empty array gives -1 and the pot is never available.
    /// </summary>
    public int GetTotalIterations() => isSingleInner ? iterationsCount : liquidGameObjects.Length - 1;

    public bool IsAvailable() => _currentIteration < GetTotalIterations();

    protected override void OnCreated()
    {
        if (isFirstStepDisabled)
        {
            liquidGameObject?.SetActive(false);
        }
    }

    protected override void OnFirstFrame()
    {
        if (!isSingleInner || liquidGameObject is null)
        {
            return;
        }
        // The surface is placed in the scene at its full height and lowered here: at y 5 with a
        // pathLength of 3 it starts at 2.
        _startPosition = liquidGameObject.Transform.Position - new Vec3(0, pathLength, 0);
        liquidGameObject.Transform.Position = _startPosition;
        _targetPosition = _startPosition;
    }

    public void IncreaseLevel()
    {
        if (!IsAvailable())
        {
            return;
        }
        if (!isSingleInner)
        {
            foreach (var picture in liquidGameObjects)
            {
                picture.SetActive(false);
            }
            _currentIteration++;
            liquidGameObjects[_currentIteration].SetActive(true);
            return;
        }
        if (isFirstStepDisabled)
        {
            liquidGameObject?.SetActive(true);
        }
        _currentIteration++;
        // Measured from the start, not from the moving surface, so a pour during a rise still
        // lands right: from y 2, the second of three portions over 3 units aims at 4.
        _targetPosition = _startPosition + new Vec3(0, pathLength * _currentIteration / (double)iterationsCount, 0);
    }

    protected override void OnFrame()
    {
        if (isSingleInner && liquidGameObject is not null)
        {
            liquidGameObject.Transform.Position = Vec3.MoveTowards(liquidGameObject.Transform.Position, _targetPosition, moveSpeed * Time.DeltaTime);
        }
    }
}

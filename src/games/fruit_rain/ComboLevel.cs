namespace Games.FruitRain;

/// <summary>One rung of the combo ladder: complete once its state reaches its finish state.</summary>
public sealed class ComboLevel(int level, int finishState, int startState)
{
    private readonly int _level = level;
    private readonly int _finishState = finishState;
    private int _currentState = startState;
    private bool _isComplete;

    public int Level => _level;

    public bool IsComplete => _isComplete;

    /// <summary>Adds <paramref name="step"/> to the state; the rung is complete once the state is at least its finish.</summary>
    public void UpdateState(int step)
    {
        _currentState += step;
        if (_currentState >= _finishState)
        {
            _isComplete = true;
        }
    }
}

namespace Games.FruitRain;

/// <summary>
/// The combo ladder of a round: every <c>stepBetweenLevel</c> successful groups climb one level, up to
/// <c>maxLevel</c>; a failure drops back to <c>minLevel</c>. The level is the size of the next group.
/// </summary>
public sealed class ComboSeries
{
    private readonly int _maxLevel;
    private readonly int _minLevel;
    private readonly int _stepBetweenLevel;
    private ComboLevel _currentLevel;

    public ComboSeries(int maxLevel, int stepBetweenLevel, int minLevel)
    {
        _maxLevel = maxLevel;
        _minLevel = minLevel;
        _stepBetweenLevel = stepBetweenLevel;
        _currentLevel = new ComboLevel(minLevel, stepBetweenLevel, 0);
    }

    public int CurrentState => _currentLevel.Level;

    /// <summary>A success climbs one step (a new level once the rung is complete and below the top); a failure starts again at the lowest level.</summary>
    public void UpdateState(bool isSucceful)
    {
        if (!isSucceful)
        {
            ResetCombo();
            return;
        }
        _currentLevel.UpdateState(1);
        if (_currentLevel.IsComplete && _currentLevel.Level != _maxLevel)
        {
            _currentLevel = new ComboLevel(_currentLevel.Level + 1, _stepBetweenLevel, 0);
        }
    }

    public void ResetCombo() => _currentLevel = new ComboLevel(_minLevel, _stepBetweenLevel, 0);
}

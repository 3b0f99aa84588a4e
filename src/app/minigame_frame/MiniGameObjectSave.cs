namespace Minigames.Numerals.Scripts;

/// <summary>One object's entry in a menu game's score file.</summary>
public sealed class MiniGameObjectSave
{
    public int _currentScore;

    public MiniGameObjectSave()
    {
    }

    public MiniGameObjectSave(int score) => _currentScore = score;

    public int CurrentScore
    {
        get => _currentScore;
        set => _currentScore = value;
    }
}

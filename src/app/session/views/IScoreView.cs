namespace Project.Views;

/// <summary>A display that counts up to the score it is given.</summary>
public interface IScoreView
{
    void SetScore(int value);
}

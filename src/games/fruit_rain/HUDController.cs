/*
 * Writes the given score into its text renderer on each SetScoreText call, and does nothing when
 * no renderer is set.
 */
using Pello.Engine;
using Pello.Engine.Ui;

namespace Games.FruitRain;

/// <summary>The round's score, written in decimal.</summary>
public sealed class HUDController : Component
{
    public TextRenderer? _scoreText;

    public void SetScoreText(int score)
    {
        if (_scoreText is not null)
        {
            _scoreText.Content = score.ToString(Device.Invariant);
        }
    }
}

/*
 * Shows the points of one cut, plays a clip and then destroys its own object. Creation looks up
 * the text and animation if they are not already assigned, and puts the text on the UI layer.
 * Initialization then fills in the score and starts the removal countdown.
 */
using System.Collections;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Games.FruitRain;

/// <summary>The flying score of a cut: "+N" in the positive colour, the plain number (0 or a minus) in the negative one.</summary>
public sealed class ScoreTextAnimation : Component
{
    public Color _positiveColor = Color.Hex("#FFCB35");
    public Color _negativeColor = Color.Hex("#FF868C");
    public TextRenderer? _textMesh;
    public string _textPositivePrefix = "+";
    public string _textNegativePrefix = "-";
    public Animation? _animation;

    public void Initialization(int score)
    {
        if (_textMesh is not null)
        {
            // The minus comes from the number itself: 5 gives "+5", 0 gives "0" and -3 gives "-3".
            _textMesh.Content = score > 0 ? "+" + score.ToString(Device.Invariant) : score.ToString(Device.Invariant);
            _textMesh.Color = score > 0 ? _positiveColor : _negativeColor;
        }
        _animation?.Play();
        StartRoutine(RemoveAfterClip());
    }

    protected override void OnCreated()
    {
        _textMesh ??= GetComponentInChildren<TextRenderer>(includeInactive: true);
        _animation ??= GetComponent<Animation>();
        if (_textMesh is not null)
        {
            _textMesh.SortingLayer = FruitLayers.UI;
            _textMesh.Order = 0;
        }
    }

    private IEnumerator RemoveAfterClip()
    {
        // Without an animation the wait is zero seconds, so the object goes almost at once.
        yield return Wait.Seconds(_animation?.Length ?? 0);
        Object.Destroy();
    }
}

using Pello.Engine;
using Pello.Engine.Ui;

namespace Project.Views;

/// <summary>A counting-up score shown as digits in <see cref="format"/> ("0000": at least four, with leading zeros).</summary>
public sealed class ScoreViewText : Component, IScoreView
{
    public string format = "0000";

    /// <summary>Seconds a count-up takes.</summary>
    public float changeSpeed = 1;

    /// <summary>Authored with the view; it plays neither.</summary>
    public AudioClip? scoreClip;

    public AudioClip? bonusClip;

    private readonly ScoreCountUp _countUp = new();
    private Text? _label;

    public void SetScore(int value) => _countUp.SetScore(value);

    protected override void OnFirstFrame()
    {
        _label = GetComponentInChildren<Text>();
        Display(_countUp.Target);
    }

    protected override void OnFrame()
    {
        if (_countUp.Step(changeSpeed, out var shown))
        {
            Display(shown);
        }
    }

    private void Display(int value)
    {
        if (_label is not null && _countUp.Show(value))
        {
            _label.Content = value.ToString(format, Device.Invariant);
        }
    }
}

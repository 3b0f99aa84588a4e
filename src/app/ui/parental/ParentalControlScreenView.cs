using System;
using OmbraKids.Zarn.Core;
using Pello.Engine;
using Pello.Engine.Ui;

namespace OmbraKids.Zarn.UI.Views;

/// <summary>
/// A second gate for parents: a small sum and a pad of the digits 0 to 9. A caller dispatches
/// <see cref="ParentControlCheckSignal"/> with an action; the screen shows a new question, and the action runs
/// only when the digit tapped is the answer. Any tap, the close button or the background hides it again.
/// One screen lives across scenes; a second copy removes itself.
/// </summary>
public sealed class ParentalControlScreenView : Component
{
    private const int Digits = 10;
    private const int LowestAnswer = 2;
    private const int HighestAnswer = 8;
    private const string QuestionFormat = "{0}+{1}=?";

    public static readonly ParentControlCheckSignal ParentControlCheckSignal = new();

    private static ParentalControlScreenView? instans;

    public Template? _numberPrefab;

    public SceneObject? _grid;

    public Text? _questionText;

    public Button? _closeButton;

    public Button? _backgroundButton;

    private int _answer;
    private readonly Action<Action> _show;

    public ParentalControlScreenView() => _show = Show;

    /// <summary>The guarded action waiting for the answer, or none.</summary>
    public Action? Action { get; private set; }

    /// <summary>The current question's answer.</summary>
    public int Answer => _answer;

    public void Show(Action action)
    {
        Action = action;
        Object.SetActive(true);
    }

    public void CreateQuestion()
    {
        var random = Runtime.Current.Device.Random;
        _answer = random.Next(LowestAnswer, HighestAnswer + 1);
        var first = _answer == LowestAnswer ? 1 : random.Next(1, _answer - 1);
        var second = _answer - first;
        if (_questionText is not null)
        {
            _questionText.Content = string.Format(Device.Invariant, QuestionFormat, first, second);
        }
    }

    public void OnAnswerPressed(int digit)
    {
        if (digit == _answer)
        {
            OnControlPassed();
        }
        ExitScreen();
    }

    public void OnControlPassed() => Action?.Invoke();

    public void OnControlFailed()
    {
    }

    public void OnFinished(bool passed)
    {
        if (passed)
        {
            Action?.Invoke();
        }
    }

    public void Close() => ExitScreen();

    public void ExitScreen()
    {
        Action = null;
        Object.SetActive(false);
    }

    protected override void OnCreated()
    {
        if (instans.IsAlive())
        {
            Object.Destroy();
            return;
        }
        instans = this;
        for (var digit = 0; digit < Digits && _numberPrefab is not null; digit++)
        {
            var number = _numberPrefab.Instantiate(_grid ?? Object).GetComponent<ParentalControlNumber>();
            number?.Init(digit);
            number?.OnPressed.AddListener(OnAnswerPressed);
        }
        _closeButton?.Clicked.AddListener(Close);
        _backgroundButton?.Clicked.AddListener(Close);
        ParentControlCheckSignal.AddListener(_show);
        Object.KeepAcrossScenes();
        Object.SetActive(false);
    }

    protected override void OnEnabled() => CreateQuestion();

    protected override void OnDestroyed()
    {
        if (instans == this)
        {
            instans = null;
            ParentControlCheckSignal.RemoveListener(_show);
        }
    }
}

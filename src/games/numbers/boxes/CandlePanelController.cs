using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Numerals.Scripts.Utils;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Minigames.Numerals.Scripts.ChooseCandles;

/// <summary>
/// The panel of three boxes: one holds N decorations of the round's kind, the two others hold other counts (the
/// other two of 1 to 3, or two smaller ones from 4 on). It slides in and asks for the box with N; a wrong box gets
/// "ouch" or "try again"; the right one sends its decorations onto the digit, they are counted aloud and the phase
/// ends. After the right box nothing answers a tap any more.
/// </summary>
public sealed class CandlePanelController : Component, ITweenAnimation
{
    private const double QuestionDelay = 2;

    public CandleBoxController[] _candleBoxes = [];

    /// <summary>The decoration kinds: 0 to 2 flowers, 3 to 6 triangles, 7 and above stars.</summary>
    public Template[] _decorationObjects = [];

    private readonly List<int> _availableNumbers = [];
    private CandleBoxController? _rightBox;
    private PositionTween? _tweenPosition;
    private Action? _finishCallback;
    private DrawingNumber.DrawingNumber? _number;
    private int _currentTypeIndex;
    private bool _chosen;
    private readonly SpokenQuestion _question = new();
    private readonly Action<bool> _chooseRightBox;

    public CandlePanelController() => _chooseRightBox = ChooseRightBox;

    public CandleBoxController? RightBox => _rightBox;

    public int DecorationKind => _currentTypeIndex;

    /// <summary>The decoy counts for <paramref name="currentNumber"/>: 1 to 3 without it below 4, else 1 to N - 1.</summary>
    public static List<int> FilAvailableNumbers(int currentNumber)
    {
        var numbers = new List<int>();
        var top = currentNumber < 4 ? 3 : currentNumber - 1;
        for (var n = 1; n <= top; n++)
        {
            if (n != currentNumber)
            {
                numbers.Add(n);
            }
        }
        return numbers;
    }

    /// <summary>Fills the boxes for <paramref name="currentNumber"/>, slides in and asks; <paramref name="finishAction"/> hears the end, <paramref name="number"/> is the traced digit.</summary>
    public void Initialization(int currentNumber, Action finishAction, DrawingNumber.DrawingNumber number)
    {
        _availableNumbers.Clear();
        _availableNumbers.AddRange(FilAvailableNumbers(currentNumber));
        _number = number;
        Object.SetActive(true);
        _finishCallback = finishAction;
        var random = Runtime.Current.Device.Random;
        var right = random.Next(3);
        var kind = random.Next(_decorationObjects.Length);
        var decoration = _decorationObjects[kind];
        for (var i = 0; i < _candleBoxes.Length; i++)
        {
            if (i == right)
            {
                _candleBoxes[i].Initialization(currentNumber, true, _chooseRightBox, decoration);
                _rightBox = _candleBoxes[i];
                continue;
            }
            var k = random.Next(_availableNumbers.Count);
            _candleBoxes[i].Initialization(_availableNumbers[k], false, _chooseRightBox, decoration);
            _availableNumbers.RemoveAt(k);
        }
        PlayForward();
        _currentTypeIndex = kind;
        _question.Ask(this, Ask(currentNumber));
    }

    /// <summary>A box was tapped: the right one ends the phase, a wrong one gets an answer; once the right one is found, taps are let go.</summary>
    public void ChooseRightBox(bool isRight)
    {
        if (_chosen)
        {
            return;
        }
        Reactions.Acted();
        if (isRight)
        {
            _chosen = true;
            // Found before the question was done: the question is not asked over the praise.
            _question.Answered();
            Reactions.Cheer();
            foreach (var box in _candleBoxes)
            {
                box.Tappable = false;
            }
            AnalyticsManager.Log("numbers_stars_right", (IReadOnlyDictionary<string, object>?)null);
            SoundController.PlaySound(NumbersSoundTable.BoxTap);
            StartRoutine(Finish());
            return;
        }
        AnalyticsManager.Log("numbers_stars_wrong", (IReadOnlyDictionary<string, object>?)null);
        Reactions.Sad();
        var answer = Runtime.Current.Device.Random.Next(2) == 0 ? NumbersSoundTable.Ouch : NumbersSoundTable.TryAgain;
        SoundController.PlayVoice(answer, true, false);
    }

    public void PlayForward() => TweenPanel.SlideIn(_tweenPosition);

    public void PlayReverse() => TweenPanel.SlideOut(_tweenPosition);

    public void Reset() => PlayReverse();

    protected override void OnCreated() => _tweenPosition = GetComponent<PositionTween>() ?? GetComponentInChildren<PositionTween>(includeInactive: true);

    private IEnumerator Ask(int number)
    {
        yield return Wait.Seconds(QuestionDelay);
        yield return Wait.Seconds(SoundController.PlayVoice(NumbersSoundTable.Find, true, false));
        yield return Say(CountWords.ForDecorations(number, _currentTypeIndex, LocalizationManager.GetLanguage()));
    }

    private IEnumerator Finish()
    {
        if (_rightBox is not null && _number is not null)
        {
            yield return _rightBox.MovementAnimation(_number.GetRandomPointsForDecor());
        }
        SoundController.PlaySound(NumbersSoundTable.Decor);
        var number = _number?.Number ?? 0;
        var language = LocalizationManager.GetLanguage();
        // "These are three stars" in English, as the berries are counted: a plural is never "this is".
        var (these, localized) = CountWords.This(number, language);
        yield return Wait.Seconds(SoundController.PlayVoice(these, localized, false));
        yield return Say(CountWords.ForDecorations(number, _currentTypeIndex, language, found: true));
        _finishCallback?.Invoke();
    }

    private static IEnumerator Say(List<(string Id, bool Localized)> words)
    {
        foreach (var (id, localized) in words)
        {
            yield return Wait.Seconds(SoundController.PlayVoice(id, localized, false));
        }
    }
}

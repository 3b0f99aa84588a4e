using System;
using System.Collections;
using Minigames.Common;
using Minigames.Numerals.Scripts.Animation;
using Minigames.Numerals.Scripts.ChooseCandles;
using Minigames.Numerals.Scripts.DrawingNumber;
using Minigames.Numerals.Scripts.FruitMechanic;
using Pello.Engine;
using Digit = Minigames.Numerals.Scripts.DrawingNumber.DrawingNumber;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The round of one number N: counting berries, tracing the digit, choosing the box with N decorations, and the
/// ending, where the lollipop comes back to the middle, is named and praised. Each finished phase adds a point to
/// the number's score and to the star strip. <see cref="Reset"/> ends a round at any moment: its parts go, and so do
/// its voices, its ending and the congratulation, so a restart begins clean.
/// </summary>
public sealed class DrawingController : MiniGameGameplay
{
    private const double WriteDelay = 1;
    private const double CountDelay = 0.7;

    /// <summary>The box panel, a <see cref="CandlePanelController"/>, copied for the boxes.</summary>
    public Template? _candlePanelController;

    public SoundsContainer? _container;

    /// <summary>The counting part, a <see cref="FruitCountMechanic"/>, copied for the counting.</summary>
    public Template? _fruitCountMechanic;

    /// <summary>The congratulation, a <see cref="CongratulationsAnimationsController"/>, copied for the ending.</summary>
    public Template? _congratulationsAnimations;

    /// <summary>The digit's carrier, a <see cref="NumberSpawner"/>, copied for the tracing.</summary>
    public Template? _number;

    public float _maxCongDuration = 1.2f;

    private CandlePanelController? _currentCandlePanelController;
    private FruitCountMechanic? _currentFruitCountMechanic;
    private NumberSpawner? _currentNumberSpawner;
    private readonly DrawingRound _round = new(NumbersSoundTable.Congratulation, NumbersSoundTable.CongratulationVolume);
    private MiniGameObjectModel? _model;
    private int _currentNumber = 1;
    private readonly Action _startDrawing;
    private readonly Action _finishNumberDrawing;
    private readonly SpokenQuestion _askToWrite = new();
    private readonly Action _finishCandleBoxChoosen;

    public DrawingController()
    {
        _startDrawing = StartDrawing;
        _finishNumberDrawing = FinishNumberDrawing;
        _finishCandleBoxChoosen = FinishCandleBoxChoosen;
    }

    /// <summary>The number being played.</summary>
    public int CurrentNumber => _currentNumber;

    public FruitCountMechanic? Counting => _currentFruitCountMechanic;

    public NumberSpawner? Carrier => _currentNumberSpawner;

    public CandlePanelController? Boxes => _currentCandlePanelController;

    /// <summary>The number a model plays: its digit template's.</summary>
    public static int NumberOf(MiniGameObjectModel model) => model.ObjectPrefab?.Peek<Digit>()?.Number ?? 0;

    /// <summary>Starts a round of the model's number with its counting.</summary>
    public override void StartGameplay(Action finishGameplay, MiniGameObjectModel model)
    {
        base.StartGameplay(finishGameplay, model);
        _model = model;
        _currentNumber = NumberOf(model);
        CurrentProgressBar?.Initialization(model.MaxScoreCount);
        _currentFruitCountMechanic = _fruitCountMechanic?.Instantiate(Object).GetComponent<FruitCountMechanic>();
        _currentFruitCountMechanic?.Initialization(_startDrawing, _currentNumber);
        DrawingRound.Log("numbers_berries_start");
    }

    /// <summary>Removes the round's parts, its strip, its routines and a congratulation still showing.</summary>
    public override void Reset()
    {
        StopAllRoutines();
        _currentCandlePanelController.DestroyObjectIfAlive();
        _currentFruitCountMechanic.DestroyObjectIfAlive();
        _currentNumberSpawner.DestroyObjectIfAlive();
        _round.Remove();
        _currentCandlePanelController = null;
        _currentFruitCountMechanic = null;
        _currentNumberSpawner = null;
        base.Reset();
    }

    protected override void OnCreated() => DrawingRound.UseSounds(_container);

    private void StartDrawing()
    {
        DrawingRound.Log("numbers_berries_end");
        AddPoint();
        _currentFruitCountMechanic?.Object.SetActive(false);
        _currentNumberSpawner = _number?.Instantiate(Object).GetComponent<NumberSpawner>();
        if (_model?.ObjectPrefab is { } digit)
        {
            _currentNumberSpawner?.Initialization(_finishNumberDrawing, digit);
        }
        DrawingRound.Log("numbers_form_start");
        _askToWrite.Ask(this, AskToWrite());
    }

    private IEnumerator AskToWrite()
    {
        yield return Wait.Seconds(WriteDelay);
        DrawingRound.UseSounds(_container);
        yield return Say(NumbersSoundTable.Write);
        yield return Say(NumbersSoundTable.Number);
        yield return Say(NumberText());
    }

    private void FinishNumberDrawing()
    {
        DrawingRound.Log("numbers_form_end");
        _askToWrite.Answered();
        AddPoint();
        StartRoutine(StartChoosing());
    }

    private IEnumerator StartChoosing()
    {
        StarDecorChoosen();
        yield return Wait.Seconds(CountDelay);
        yield return Say(NumbersSoundTable.GoCount);
    }

    private void StarDecorChoosen()
    {
        DrawingRound.Log("numbers_stars_start");
        _currentCandlePanelController = _candlePanelController?.Instantiate(Object).GetComponent<CandlePanelController>();
        if (_currentNumberSpawner?.CurrentNumber is { } digit)
        {
            _currentCandlePanelController?.Initialization(_currentNumber, _finishCandleBoxChoosen, digit);
        }
    }

    private void FinishCandleBoxChoosen()
    {
        DrawingRound.Log("numbers_stars_end");
        AddPoint();
        _currentCandlePanelController?.PlayReverse();
        StartRoutine(Ending());
    }

    /// <summary>The lollipop back in the middle, "this is the number N", the praise and the congratulation, then the round's end.</summary>
    private IEnumerator Ending()
    {
        if (_currentNumberSpawner is not null)
        {
            yield return _currentNumberSpawner.MovementToCenter();
        }
        yield return Say(NumbersSoundTable.This);
        yield return Say(NumbersSoundTable.OneNumber);
        yield return Say(NumberText());
        yield return _round.Congratulate(_congratulationsAnimations, _maxCongDuration);
        Reset();
        GameplayFinish?.Invoke();
    }

    private void AddPoint()
    {
        DrawingRound.Score(_model);
        CurrentProgressBar?.AddScore(1);
    }

    private string NumberText() => _currentNumber.ToString(Device.Invariant);

    private static WaitSeconds Say(string id) => Wait.Seconds(SoundController.PlayVoice(id, true, false));
}

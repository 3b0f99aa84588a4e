/*
 * Sets up one traced letter on the first frame and links its signals to the hint hand, the pen
 * colour and the ending. The letter does the idle timing; ShowHand and HideHand only answer its
 * signals. LetterFinished closes the page once, and after that _isEnded keeps the hand from coming
 * back.
 */
using System;
using System.Collections.Generic;
using Minigames.Common;
using Pello.Engine;
using Pello.Engine.Injection;

namespace Letters;

/// <summary>
/// The writing page: the current letter large, to trace in the chosen pen colour. It names the letter, shows a
/// hand along the letter's path after three idle seconds, and when the letter is done names it again, gives the
/// closing voice and reports finished.
/// </summary>
public sealed class LetterPainterMechanics : LetterMechanics
{
    public Template? _tutorialHandPrefab;

    private readonly Action<Color, ColorButtonView?> _selectColor;
    private readonly Action<Vec3[]> _showHand;
    private readonly Action _hideHand;
    private readonly Action<DrawingLetter> _letterFinished;
    private DrawingLetter? _letter;
    private Color _currentColor = Color.Black;
    private bool _isEnded;
    /// <summary>
    /// Non-null while a hand has been started and not yet hidden; ShowHand uses it to refuse a
    /// second one.
    /// </summary>
    private Routine? _tutorial;
    private WaypointMovements? _tutorialHand;

    public LetterPainterMechanics()
    {
        _selectColor = SelectColor;
        _showHand = ShowHand;
        _hideHand = HideHand;
        _letterFinished = LetterFinished;
    }

    [Inject]
    public ColorSelectSignal? ColorSelectedSignal { get; set; }

    /// <summary>The letter being traced, once the page has started.</summary>
    public DrawingLetter? Letter => _letter;

    /// <summary>The hint hand while it runs.</summary>
    public WaypointMovements? Hand => _tutorialHand.IsAlive() ? _tutorialHand : null;

    public bool IsEnded => _isEnded;

    public Color CurrentColor => _currentColor;

    protected override void OnFirstFrame()
    {
        // Subscribed before the early returns, so colour choices are recorded even when no letter
        // could be made.
        ColorSelectedSignal?.AddListener(_selectColor);
        if (LetterGameplayModel?.GetLetterPrefab() is not { } template)
        {
            return;
        }
        _letter = template.Instantiate(Object).GetComponent<DrawingLetter>();
        if (_letter is null)
        {
            return;
        }
        // The listeners go on before StartDrawing, which restarts the hint wait and may signal at
        // once.
        _letter.OnShowTutorial.AddListener(_showHand);
        _letter.OnHideTutorial.AddListener(_hideHand);
        _letter.SetMode(LetterViewMode.Draw);
        _letter.OnLetterFinished += _letterFinished;
        _letter.StartDrawing();
    }

    protected override void OnGameStarted()
    {
        var letter = LetterGameplayModel.LetterItemInfo;
        PlayPrompt([LettersAlphabetConfig?.LetterAudioPrompt, letter?.LetterSound]);
        // Only a positive override replaces the surface's own completion ratio; zero or less
        // leaves it alone.
        if (letter is { CompleteOverride: > 0 })
        {
            _letter?.OverrideCompletionRatio = letter.CompleteOverride;
        }
        LetterAnalytics.Log("letters_writing_start", CurrentLetter);
    }

    protected override void OnViewDestroyed() => ColorSelectedSignal?.RemoveListener(_selectColor);

    private void SelectColor(Color color, ColorButtonView? button)
    {
        _currentColor = color;
        _letter?.SetColor(color);
    }

    /// <summary>
    /// Makes a new hand for each hint and loops it along the path until HideHand. It does nothing
    /// while a hand is running, after the page has ended, or without a prefab.
    /// </summary>
    private void ShowHand(Vec3[] path)
    {
        if (_tutorial is not null || _isEnded || _tutorialHandPrefab is null)
        {
            return;
        }
        _tutorialHand = _tutorialHandPrefab.Instantiate(Object).GetComponent<WaypointMovements>();
        if (_tutorialHand is not null)
        {
            _tutorial = StartRoutine(_tutorialHand.Play((IReadOnlyList<Vec3>)path, isCycle: true));
        }
    }

    /// <summary>
    /// Reached on every touch and drag step through the letter's signal, so it returns early when
    /// there is nothing to hide. The routine is stopped before the hand it moves is destroyed, and
    /// both fields are cleared so the next hint can start.
    /// </summary>
    private void HideHand()
    {
        if (_tutorial is null && _tutorialHand is null)
        {
            return;
        }
        StopRoutine(_tutorial);
        _tutorialHand.DestroyObjectIfAlive();
        _tutorial = null;
        _tutorialHand = null;
    }

    /// <summary>
    /// Runs its body once. The hand goes first; the letter raises OnHideTutorial again after this
    /// event, and HideHand then finds nothing to do.
    /// </summary>
    private void LetterFinished(DrawingLetter letter)
    {
        if (_isEnded)
        {
            return;
        }
        HideHand();
        PlaySequence(PlayVoiceAfterEnd, [LettersAlphabetConfig?.LetterAudioFinish, LetterGameplayModel.LetterItemInfo?.LetterSound]);
        LetterAnalytics.Log("letters_writing_end", CurrentLetter);
        _isEnded = true;
    }
}

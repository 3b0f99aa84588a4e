/*
 * Connects the grid and its tiles through shared signals, so that neither view knows the other. A
 * clicked tile starts its own ring and raises LetterSelectionStartSignal, on which the grid's
 * mediator locks the tiles. The full ring raises LetterSelectedSignal, which LetterSelectCommand
 * answers by opening the session. When the grid returns, LetterSelectionOpenedSignal empties the
 * rings and unlocks the tiles.
 */
using System;
using Pello.Engine.Injection;

namespace Letters;

/// <summary>Answers the grid's request for tiles, and locks every tile once one starts its selection.</summary>
public sealed class LetterSelectMediator : Mediator<LetterSelectView>
{
    /// <summary>
    /// The delegates are kept in fields because OnRemove must hand back the same instances that
    /// OnRegister added; a lambda written anew there would not match.
    /// </summary>
    private Action? _request;
    private Action? _lock;
    private Action? _opened;

    [Inject]
    public LettersViewInitSignal? ViewInit { get; set; }

    [Inject]
    public LetterSelectionStartSignal? SelectionStart { get; set; }

    [Inject]
    public LetterSelectionOpenedSignal? SelectionOpened { get; set; }

    protected override void OnRegister()
    {
        _request = () => ViewInit?.Dispatch(View);
        _lock = () => View.SetInputEnabled(false);
        _opened = View.ResetTiles;
        View._onRequestLetterInfo.AddListener(_request);
        SelectionStart?.AddListener(_lock);
        SelectionOpened?.AddListener(_opened);
    }

    protected override void OnRemove()
    {
        View._onRequestLetterInfo.RemoveListener(_request!);
        SelectionStart?.RemoveListener(_lock!);
        SelectionOpened?.RemoveListener(_opened!);
    }
}

/// <summary>Starts a tile's selection and tells the grid; forwards the chosen letter.</summary>
public sealed class LetterSelectButtonMediator : Mediator<LetterSelectButtonView>
{
    private Action<LetterItemInfo, int>? _start;
    private Action<LetterItemInfo>? _selected;

    [Inject]
    public LetterSelectionStartSignal? SelectionStart { get; set; }

    [Inject]
    public LetterSelectedSignal? Selected { get; set; }

    protected override void OnRegister()
    {
        _start = (_, _) =>
        {
            // The lock that follows reaches this tile too, but it only blocks later clicks, so the
            // routine started here runs on to the choice.
            View.StartRoutine(View.DoSelection());
            SelectionStart?.Dispatch();
        };
        _selected = letter => Selected?.Dispatch(letter);
        View.OnSelectionStart.AddListener(_start);
        View.OnSelected.AddListener(_selected);
    }

    protected override void OnRemove()
    {
        View.OnSelectionStart.RemoveListener(_start!);
        View.OnSelected.RemoveListener(_selected!);
    }
}

/// <summary>The pen buttons' mediator: it adds nothing.</summary>
public sealed class ColorButtonMediator : Mediator<ColorButtonView>
{
}

/// <summary>The writing page's mediator: it adds nothing.</summary>
public sealed class WritingUIMediator : Mediator<Pages.WritingUIView>
{
}

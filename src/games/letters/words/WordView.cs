using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Letters;

/// <summary>
/// The row of the word page: the word's letters wait hidden on their places; each in turn is shown large at the
/// writing spot, traced, and glides back small into its place while the next one is shown.
/// </summary>
public sealed class WordView : WordLettersView
{
    /// <summary>A written letter stands in the row at a quarter of its writing size.</summary>
    public static readonly Vec3 RowScale = new(0.25, 0.25, 0);

    public Transform? _writeLetterPosition;

    private readonly Action<DrawingLetter> _letterFinished;

    public WordView() => _letterFinished = LetterFinished;

    public event Action? OnWordFinished;

    /// <summary>The letter being written, or none.</summary>
    public DrawingLetter? Current => _remainLettes.Count > 0 ? _remainLettes[0] : null;

    public Color CurrentColor => _currentColor;

    public void Init(TileLetterConfig config)
    {
        var centre = BeginInit(config);
        var n = _text.Length;
        var made = new List<DrawingLetter>(n);
        for (var i = 0; i < n; i++)
        {
            if (MakeLetter(config, i) is not { } letter)
            {
                continue;
            }
            letter.SetPosition(TileLetterConfig.Place(centre, n, i));
            letter.SetTargetScale(RowScale);
            made.Add(letter);
            letter.SetMode(LetterViewMode.Draw);
            letter.Hide();
            letter.HideOnComplete = false;
            letter.OnLetterFinished += _letterFinished;
        }
        Letters = made;
        _mode = LetterViewMode.Draw;
        NextLetter();
    }

    /// <summary>The pen colour of the letter being written and of those after it.</summary>
    public void SetColor(Color color)
    {
        _currentColor = color;
        Current?.SetColor(color);
    }

    private void NextLetter()
    {
        if (Current is not { } letter)
        {
            OnWordFinished?.Invoke();
            return;
        }
        letter.Show(_writeLetterPosition?.Position ?? Transform.Position);
        letter.SetColor(_currentColor);
    }

    private void LetterFinished(DrawingLetter letter)
    {
        letter.OnLetterFinished -= _letterFinished;
        _remainLettes.Remove(letter);
        letter.MoveToTarget();
        NextLetter();
    }
}

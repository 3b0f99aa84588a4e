/*
 * Builds the word's row and runs the drag puzzle on it. Init places the letters and line pieces,
 * picks some letters at random and moves them to random spots in Drag mode. Each drop on target
 * comes back through LetterPositioned, which ends the puzzle once every picked letter is
 * positioned.
 */
using System;
using System.Collections.Generic;
using Pello.Engine;

namespace Letters;

/// <summary>
/// The row of the tiles page: the word's letters on their places over a line, about half of them scattered round
/// the screen to be dragged back; when every scattered letter is in its place it says so.
/// </summary>
public sealed class TilesLetterView : WordLettersView
{
    /// <summary>The line pieces stand this far below the letters.</summary>
    public const double LineDrop = 1.3;

    /// <summary>The letters stand at a fifth of their writing size.</summary>
    public static readonly Vec3 TileScale = new(0.2, 0.2, 0.2);

    public SpriteRenderer? _image;
    public Template? _lineLeftPrefab;
    public Template? _lineMiddlePrefab;
    public Template? _lineRightPrefab;
    /// <summary>
    /// Each scattered letter uses up one spot, so the list needs at least as many entries as
    /// letters picked.
    /// </summary>
    public List<Transform> _randomPositions = [];

    private readonly List<DrawingLetter> _lettersForRandomPositioning = [];
    private readonly Action<DrawingLetter> _positioned;
    private bool _lettersPositioned;

    public TilesLetterView() => _positioned = LetterPositioned;

    /// <summary>
    /// Not raised when nothing was scattered, so the caller has to check Scattered after Init.
    /// </summary>
    public event Action? OnPositioningFinished;

    public IReadOnlyList<DrawingLetter> Scattered => _lettersForRandomPositioning;

    /// <summary>
    /// Meant for one call per view, since it adds to the lists without clearing them.
    /// </summary>
    public void Init(TileLetterConfig config)
    {
        var centre = BeginInit(config);
        var n = _text.Length;
        for (var i = 0; i < n; i++)
        {
            var place = TileLetterConfig.Place(centre, n, i);
            if (MakeLetter(config, i) is not { } letter)
            {
                continue;
            }
            letter.SetTargetPosition(place, true);
            _letters.Add(letter);
            // One letter gets only the left piece, two get left and right, three get left, middle
            // and right.
            var line = i == 0 ? _lineLeftPrefab : i == n - 1 && n >= 2 ? _lineRightPrefab : _lineMiddlePrefab;
            line?.Instantiate(new Vec3(place.X, place.Y - LineDrop, place.Z), 0, Object);
        }
        var left = new List<DrawingLetter>(_letters);
        var random = Runtime.Current.Device.Random;
        // Half the word's length, rounded down: five characters scatter two letters, one scatters
        // none. The second condition ends the loop early when characters without a template left
        // too few letters.
        for (var k = 0; k < n / 2 && left.Count > 0; k++)
        {
            var pick = random.Next(left.Count);
            _lettersForRandomPositioning.Add(left[pick]);
            left.RemoveAt(pick);
        }
        foreach (var letter in _letters)
        {
            letter.SetMode(LetterViewMode.Idle);
            letter.SetScale(TileScale);
            letter.SetTargetScale(TileScale);
        }
        // Must follow the loop above, which puts all letters in Idle and would undo Drag.
        foreach (var letter in _lettersForRandomPositioning)
        {
            letter.OnLetterPositioned += _positioned;
            var spot = random.Next(_randomPositions.Count);
            letter.SetRandomPosition(_randomPositions[spot].Position);
            _randomPositions.RemoveAt(spot);
            letter.SetMode(LetterViewMode.Drag);
        }
        _mode = LetterViewMode.Drag;
    }

    private void LetterPositioned(DrawingLetter letter)
    {
        _lettersPositioned = _lettersForRandomPositioning.TrueForAll(static l => l.IsPositioned);
        letter.OnLetterPositioned -= _positioned;
        if (!_lettersPositioned)
        {
            return;
        }
        OnPositioningFinished?.Invoke();
        _mode = LetterViewMode.Draw;
        foreach (var each in _letters)
        {
            each.SetMode(LetterViewMode.Idle);
        }
        // The setter refills the row from a copy and also fills the list of remaining letters.
        Letters = [.. _letters];
    }
}

using System;
using System.Collections.Generic;
using Minigames.Numerals.Scripts;
using Tolvo;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The gallery on the menu games' frame: a tile starts its picture, and when a board is done the scores are saved
/// and the next picture of the list (after the last, the first) starts at once, with a full-screen advertisement in
/// between when one is ready. A picture whose board cannot be had brings the menu back.
/// </summary>
public sealed class PuzzleGameController : GameController
{
    /// <summary>Said when the menu first shows.</summary>
    public const string StartMenuSound = PuzzleVoices.ChoosePuzzle;

    public SoundsContainer? _container;

    private int _currentModelCount;
    private readonly Action _showMenu;

    public PuzzleGameController() => _showMenu = ShowMenu;

    /// <summary>The place in the object list of the picture being played.</summary>
    public int CurrentModelIndex => _currentModelCount;

    public override void ClickOnObject(MiniGameObjectModel model)
    {
        base.ClickOnObject(model);
        _currentModelCount = Math.Max(0, _objects?.Objects.IndexOf(model) ?? 0);
    }

    /// <summary>A board is done: the scores are saved and the next picture starts.</summary>
    public override void FinishGameplay()
    {
        _objects?.Save();
        AnalyticsManager.Log(Project.Gameplay.Context?.Game.id + "_end", (IReadOnlyDictionary<string, object>?)null);
        _currentModelCount = AdvanceToObjectAfter(_currentModelCount);
        StartNextObject();
    }

    protected override void OnCreated()
    {
        if (_gameplyController is PuzzleView view)
        {
            view._loadFailed = _showMenu;
        }
        base.OnCreated();
        if (_container is not null)
        {
            SoundController.Initialization(_container);
        }
    }

    protected override void OnFirstFrame() => SoundController.PlayVoice(StartMenuSound, true, false);

}

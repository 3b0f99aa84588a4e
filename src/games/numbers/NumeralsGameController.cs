using System;
using System.Collections.Generic;
using Kovren;
using Tolvo;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The numbers game on the menu games' frame: a tile starts its number, and when a round ends the number's stars
/// and score are saved and the next number of the list starts at once (after the last, the first), with a
/// full-screen advertisement in between when one is ready. The child leaves through the session's pause menu.
/// </summary>
public sealed class NumeralsGameController : GameController
{
    /// <summary>The game's entry in the star-saves file.</summary>
    public const string GameId = "game_numerals";

    /// <summary>The stars a finished number's level gets when it has none.</summary>
    public const int StarsOfANumber = 3;

    private int _currentModelCount;

    /// <summary>The place in the object list of the number being played.</summary>
    public int CurrentModelIndex => _currentModelCount;

    protected override bool IsMultiPartGameInternal => true;

    public override void ClickOnObject(MiniGameObjectModel model)
    {
        base.ClickOnObject(model);
        _currentModelCount = Math.Max(0, _objects?.Objects.IndexOf(model) ?? 0);
    }

    /// <summary>A number is done: its stars and the scores are saved, and the next number starts.</summary>
    public override void FinishGameplay()
    {
        CheckStars();
        _objects?.Save();
        NotifyPartFinished();
        _gameplyController?.Object.SetActive(false);
        AnalyticsManager.Log("interstitial_level_end_start", (IReadOnlyDictionary<string, object>?)null);
        _currentModelCount = AdvanceToObjectAfter(_currentModelCount);
        StartNextObject();
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        SoundController.PlayVoice(NumbersSoundTable.ChooseNumber, true, false);
    }

    /// <summary>Gives the current number's level three stars when it has none; a level with stars keeps them.</summary>
    public void CheckStars()
    {
        var saves = new SavesController();
        var record = saves.Get_Saves();
        if (record.Get_Game(GameId)?.levels is not { } levels || _currentModelCount >= levels.Count)
        {
            return;
        }
        if (levels[_currentModelCount].stars <= 0)
        {
            levels[_currentModelCount].stars = StarsOfANumber;
            saves.Set_Saves(record);
        }
    }

    protected override void OnCreated()
    {
        if (_gameplyController is DrawingController { _container: { } table })
        {
            SoundController.Initialization(table);
        }
        base.OnCreated();
    }

    protected override void OnFirstFrame() => SoundController.PlayVoice(NumbersSoundTable.ChooseNumber, true, false);

}

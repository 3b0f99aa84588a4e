using System;
using System.Collections;
using System.Collections.Generic;
using Kovren;
using Minigames.Common;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Tolvo;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The shapes game on the menu games' frame. A tile starts a run, an endless chain of rounds that ends only when
/// the child leaves through the pause menu: the tapped shape, then the shapes after it in the menu's order, with a
/// small mix round of two shapes played in the run every <see cref="_intervalBetweenGames"/> rounds. The mix tile
/// plays the completed shapes together. After every round the shape's star and the scores are saved, and a
/// full-screen advertisement shows when one is ready.
/// </summary>
public sealed class FormsGameController : GameController
{
    /// <summary>The game's entry in the star-saves file.</summary>
    public const string GameId = "game_forms";

    /// <summary>A mix round follows every this many rounds of a run.</summary>
    public int _intervalBetweenGames = 3;

    /// <summary>The opened forms of the run, shared with the round controller.</summary>
    public readonly List<Template> forms = [];

    private MiniGameMixFormsModel? _mixFormsModel;
    private int _countGamesInRow;
    private int _currentModelCount;
    private bool _prevGameisMix;
    private DrawingFormsController? _currentController;
    private readonly FormsInfo _formsInfo = new();
    private readonly SpokenQuestion _chooseForm = new();

    /// <summary>The place in the object list of the shape played next.</summary>
    public int CurrentModelIndex => _currentModelCount;

    /// <summary>Rounds finished since the run began or since the last automatic mix round.</summary>
    public int CountGamesInRow => _countGamesInRow;

    /// <summary>The round in progress is an automatic mix round.</summary>
    public bool PrevGameIsMix => _prevGameisMix;

    /// <summary>A tap on a tile starts a run with its shape, or with the completed shapes for the mix tile (the mix's own shapes while none is).</summary>
    public override void ClickOnObject(MiniGameObjectModel model)
    {
        // Chosen before the question was done: the question is not asked over the story of the holes.
        _chooseForm.Answered();
        forms.Clear();
        _countGamesInRow = 0;
        _currentModelCount = 0;
        _gameplyController?.Reset();
        if (model == _mixFormsModel && _objects is not null)
        {
            foreach (var other in _objects.Objects)
            {
                if (other != model && other.CurrentScore == other.MaxScoreCount && other.ObjectPrefab is { } completed)
                {
                    forms.Add(completed);
                }
            }
            if (forms.Count == 0)
            {
                forms.AddRange(_mixFormsModel.Forms);
            }
        }
        else if (model.ObjectPrefab is { } form)
        {
            forms.Add(form);
        }
        _currentModelCount = Math.Max(0, _objects?.Objects.IndexOf(model) ?? 0);
        _currentController = _gameplyController as DrawingFormsController;
        if (_currentController is not null)
        {
            _currentController.IsFirstGame = true;
            _currentController._opendForms = forms;
        }
        base.ClickOnObject(model);
    }

    /// <summary>A round is over: stars and scores are saved, and the next round of the run starts.</summary>
    public override void FinishGameplay()
    {
        CheckStars();
        _objects?.Save();
        _gameplyController?.Object.SetActive(false);
        NotifyPartFinished();
        AnalyticsManager.Log("interstitial_level_end_start", (IReadOnlyDictionary<string, object>?)null);
        var count = _objects?.Objects.Count ?? 0;
        if (!_prevGameisMix)
        {
            _currentModelCount++;
        }
        if (_currentModelCount > count - 2)
        {
            _currentModelCount = 0;
        }
        if (_prevGameisMix)
        {
            forms.Clear();
            SetMix(false);
            _countGamesInRow = 0;
            ChooseNextShape();
        }
        else
        {
            _countGamesInRow++;
            if (_intervalBetweenGames > 0 && _countGamesInRow % _intervalBetweenGames == 0 && _mixFormsModel is not null)
            {
                currentModel = _mixFormsModel;
                SetMix(true);
            }
            else
            {
                ChooseNextShape();
            }
        }
        StartNextObject();
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        _chooseForm.Ask(this, AskForAForm());
    }

    /// <summary>
    /// Gives the level of the shape just played its star when it has none; after a mix round, the level of the
    /// first of the run's forms. A level with its star is not written again.
    /// </summary>
    public void CheckStars()
    {
        var played = currentModel is MiniGameMixFormsModel || currentModel?.ObjectPrefab is null
            ? (forms.Count > 0 ? forms[0] : null)
            : currentModel.ObjectPrefab;
        if (played is null)
        {
            return;
        }
        var saves = new SavesController();
        var record = saves.Get_Saves();
        var level = _formsInfo.Get_LevelId(played.Name.ToLowerInvariant());
        if (record.Get_Game(nameof(ScenesInfo.game_forms))?.levels is not { } levels || level >= levels.Count)
        {
            return;
        }
        if (levels[level].stars <= 0)
        {
            levels[level].stars = 1;
            saves.Set_Saves(record);
        }
    }

    protected override void OnCreated()
    {
        if (_objects is not null)
        {
            foreach (var model in _objects.Objects)
            {
                if (model is MiniGameMixFormsModel mix)
                {
                    _mixFormsModel = mix;
                }
            }
        }
        if (_mixFormsModel is not null)
        {
            forms.AddRange(_mixFormsModel.Forms);
        }
        _currentController = _gameplyController as DrawingFormsController;
        if (_currentController?._container is { } table)
        {
            SoundController.Initialization(table);
        }
        base.OnCreated();
    }

    /// <summary>The menu is up when the scene opens: the child is asked to choose.</summary>
    protected override void OnFirstFrame() => _chooseForm.Ask(this, AskForAForm());

    private static IEnumerator AskForAForm()
    {
        yield return Wait.Seconds(SoundController.PlayVoice(ShapesSoundTable.ChooseForm, true, false));
    }

    private void ChooseNextShape()
    {
        if (_objects is null || _currentModelCount >= _objects.Objects.Count)
        {
            return;
        }
        currentModel = _objects.Objects[_currentModelCount];
        if (currentModel.ObjectPrefab is { } next)
        {
            forms.Add(next);
        }
    }

    private void SetMix(bool mix)
    {
        _prevGameisMix = mix;
        _currentController?._prevGameisMix = mix;
    }
}

using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Project;

namespace Minigames.Forms.Scripts;

/// <summary>
/// The gameplay half of the shapes game: one round of one or several forms. After its start (a long introduction
/// in a run's first round) the child cuts the forms out one after the other on the cutting table, then sews their
/// pieces into their holes in the sitting room; a congratulation follows and the frame hears the round is over.
/// The star strip gains a point for every form cut and every piece sewn.
/// </summary>
public sealed class DrawingFormsController : MiniGameGameplay
{
    /// <summary>Seconds of the pause after each line of the introduction, and before a later round's cutting.</summary>
    private const double StartPause = 0.5;

    /// <summary>The length a congratulation is played with.</summary>
    private const float CongratulationLength = 1;

    /// <summary>The camera that paints one form's strokes; a copy a form.</summary>
    public Template? _cameraController;

    public PathPanelController? _pathPanelController;

    public Template? _congratulationsAnimations;

    public SoundsContainer? _container;

    /// <summary>The cutting table, shown while forms are cut, and the sitting room, shown while pieces are sewn.</summary>
    public SceneObject? _cuttingPart;

    public SceneObject? _sewingPart;

    /// <summary>Where the form copies go.</summary>
    public SceneObject? _formsParent;

    /// <summary>Most forms in a mix round started from the mix tile.</summary>
    public int _maxForms = 6;

    /// <summary>Forms in an automatic mix round.</summary>
    public int _miniMixFormsCount = 2;

    public bool _prevGameisMix;

    /// <summary>Every form the game offers, each at the place of its id, so a round's forms are known without building them.</summary>
    public IReadOnlyList<Template> _forms = [];

    /// <summary>Starts, off the frame, what the form of an id will need when it is built, such as its art; called for each form of a round as it starts.</summary>
    public Action<int>? _prepareForm;

    /// <summary>The opened forms of the run, shared with the game's controller.</summary>
    public List<Template> _opendForms = [];

    private DrawingCameraController? _currentCamera;
    private int[] _arrayId = [];
    private readonly List<Template> _currentForms = [];
    private int _currentPath;
    private Form? _currentForm;
    private Routine? _startRoutine;
    private bool _isStarting;
    private readonly DrawingRound _round = new(ShapesSoundTable.Congratulation, ShapesSoundTable.CongratulationVolume);
    private readonly Action _startCutting;
    private readonly Action _finishGame;

    public DrawingFormsController()
    {
        _startCutting = StartCutting;
        _finishGame = FinishGame;
    }

    /// <summary>The first round of a run plays the long introduction.</summary>
    public bool IsFirstGame { get; set; }

    /// <summary>The form templates of the round, in cutting order.</summary>
    public IReadOnlyList<Template> CurrentForms => _currentForms;

    /// <summary>The live form being cut, or none.</summary>
    public Form? CurrentForm => _currentForm.IsAlive() ? _currentForm : null;

    /// <summary>Forms of the round whose cutting has begun.</summary>
    public int CurrentPath => _currentPath;

    public bool IsStarting => _isStarting;

    /// <summary>The round's forms: the model's own, or for a mix some of the opened forms shuffled, at most as many as there are.</summary>
    public override void StartGameplay(Action finishGameplay, MiniGameObjectModel model)
    {
        base.StartGameplay(finishGameplay, model);
        _currentForms.Clear();
        _currentPath = 0;
        if (model is MiniGameMixFormsModel)
        {
            _opendForms.ShuffleList();
            var wanted = _prevGameisMix ? _miniMixFormsCount : _maxForms;
            for (var i = 0; i < Math.Min(wanted, _opendForms.Count); i++)
            {
                _currentForms.Add(_opendForms[i]);
            }
        }
        else if (model.ObjectPrefab is { } form)
        {
            _currentForms.Add(form);
        }
        _arrayId = new int[_currentForms.Count];
        for (var i = 0; i < _arrayId.Length; i++)
        {
            _arrayId[i] = IdOf(_currentForms[i]);
            if (_arrayId[i] >= 0)
            {
                _prepareForm?.Invoke(_arrayId[i]);
            }
        }
        if (_isStarting)
        {
            StopRoutine(_startRoutine);
        }
        _startRoutine = StartRoutine(StartSequence());
        CurrentProgressBar?.Initialization(model.MaxScoreCount * _currentForms.Count);
    }

    /// <summary>Removes everything the round made: its strip, camera, holes, pieces, form, routines and congratulation.</summary>
    public override void Reset()
    {
        base.Reset();
        StopAllRoutines();
        _isStarting = false;
        _currentPath = 0;
        _currentCamera.DestroyObjectIfAlive();
        _currentCamera = null;
        _pathPanelController?.Clear();
        if (_currentForm.IsAlive())
        {
            _currentForm!.Reset();
            _currentForm.Object.Destroy();
        }
        _currentForm = null;
        _round.Remove();
    }

    protected override void OnCreated() => DrawingRound.UseSounds(_container);

    /// <summary>The id of <paramref name="form"/>: its place among the game's forms, else read from a sample of it.</summary>
    private int IdOf(Template form)
    {
        for (var id = 0; id < _forms.Count; id++)
        {
            if (ReferenceEquals(_forms[id], form))
            {
                return id;
            }
        }
        return form.Peek<Form>()?.Id ?? -1;
    }

    private IEnumerator StartSequence()
    {
        _isStarting = true;
        ShowCutting(true);
        _pathPanelController?.InitializationHoles(_arrayId);
        if (IsFirstGame)
        {
            IsFirstGame = false;
            yield return Wait.Seconds(SoundController.PlayVoice(ShapesSoundTable.Dismay, true, true) + StartPause);
            yield return Wait.Seconds(SoundController.PlayVoice(ShapesSoundTable.Story, true, true) + StartPause);
            yield return Wait.Seconds(SoundController.PlayVoice(ShapesSoundTable.LetsGoFix, true, false));
        }
        yield return Wait.Seconds(StartPause);
        StartCutting();
        SoundController.PlayVoice(ShapesSoundTable.CuttingPath, true, false);
        _isStarting = false;
    }

    /// <summary>The next form to cut, or the sewing once every form of the round is cut.</summary>
    private void StartCutting()
    {
        if (_currentPath > 0)
        {
            CurrentProgressBar?.AddScore(1);
        }
        if (_currentPath >= _currentForms.Count)
        {
            DrawingRound.Log("forms_cut_done");
            StartSuturing();
            return;
        }
        _currentCamera.DestroyObjectIfAlive();
        _currentCamera = _cameraController?.Instantiate(_formsParent).GetComponent<DrawingCameraController>();
        _currentForm = _currentForms[_currentPath].Instantiate(_formsParent).GetComponent<Form>();
        if (_currentCamera is not null)
        {
            _currentForm?.Initialization(_currentCamera, _startCutting);
        }
        DrawingRound.Log("forms_cut_start");
        // Pello waves the child on to the new cloth.
        Reactions.Wave();
        _currentPath++;
    }

    private void StartSuturing()
    {
        DrawingRound.Log("forms_paste_start");
        DrawingRound.Score(ObjectModel);
        ShowCutting(false);
        _pathPanelController?.Initialization(_finishGame, CurrentProgressBar);
    }

    internal void FinishGame()
    {
        DrawingRound.Log("forms_paste_done");
        DrawingRound.Score(ObjectModel);
        StartRoutine(Congratulate());
    }

    private IEnumerator Congratulate()
    {
        yield return _round.Congratulate(_congratulationsAnimations, CongratulationLength);
        if (GameplayFinish is { } finish)
        {
            // Reset stops this routine too; the frame's next round is started right after, in this same step.
            Reset();
            finish();
        }
    }

    private void ShowCutting(bool cutting)
    {
        _cuttingPart?.SetActive(cutting);
        _sewingPart?.SetActive(!cutting);
    }
}

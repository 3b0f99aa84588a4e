using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Project;
using Project.Events;

namespace Minigames.Puzzles.Scripts.PuzzleBehaviour;

/// <summary>
/// The jigsaw as one session: after a spoken start it plays random pictures of the session's difficulty mode, one
/// after another and none twice, and once it has played <c>CountPuzzles</c> + 1 of them the session gets its full
/// score and finishes. Each new picture clears what the last one left on the board and the spawn places, and slides
/// in as the finished one slides out, as the gallery's boards do.
/// </summary>
public sealed class GameMenuController : Component, IGameplayElement, IEventListener<GameEvent>
{
    /// <summary>The score a finished series adds: the default score to complete, so five stars.</summary>
    public const int SeriesScore = 1000;

    /// <summary>Seconds before the start voice.</summary>
    private const double StartPause = 1;

    /// <summary>A new picture's slide: a gallery board's, over a screen of the boards' canvas.</summary>
    private const double SlideSeconds = GalleryScene.SlideSeconds;

    private static readonly double SlideStep = PuzzlesArt.Canvas.X;

    /// <summary>The spawn places where the pieces wait.</summary>
    public Transform[] _transformPlaces = [];

    /// <summary>The pictures of each difficulty mode; a played one leaves its list.</summary>
    public List<Template> _easyPuzzles = [], _normalPuzzles = [], _hardPuzzles = [];

    /// <summary>The parent of the picture being played.</summary>
    public SceneObject? _placeForPuzzles;

    public SoundsContainer? _container;

    /// <summary>The hint hand.</summary>
    public Template? _hand;

    private int _currentCountPuzzle;
    private int _maxCountPuzzle;
    private Puzzle? _current;
    private Routine? _slide;
    private readonly Action _initialization;

    public GameMenuController() => _initialization = Initialization;

    /// <summary>Pictures started so far.</summary>
    public int CurrentCount => _currentCountPuzzle;

    /// <summary>The picture being played, or none.</summary>
    public Puzzle? CurrentPuzzle => _current.IsAlive() ? _current : null;

    /// <summary>Starts the session and, after the spoken start, the series.</summary>
    public void StartGame(PuzzlesGameParameters parameters)
    {
        if (_container is not null)
        {
            SoundController.Initialization(_container);
        }
        Gameplay.Run();
        Gameplay.Context?.Time.Start();
        _maxCountPuzzle = parameters.CountPuzzles;
        StartRoutine(Begin());
    }

    /// <summary>The next picture, or, once the series is played, the full score and the end of the session.</summary>
    public void Initialization()
    {
        if (_currentCountPuzzle > _maxCountPuzzle)
        {
            Gameplay.Context?.AddScore(SeriesScore);
            Gameplay.Finish();
            return;
        }
        var leaving = TakeOutLastPicture();
        Reset();
        _currentCountPuzzle++;
        SpawnPuzzle(Gameplay.Context?.Difficulty switch
        {
            DifficultyMode.Hard => _hardPuzzles,
            DifficultyMode.Normal => _normalPuzzles,
            _ => _easyPuzzles,
        });
        if (leaving is not null && _placeForPuzzles?.Children is [.., var coming])
        {
            _slide = StartRoutine(Slide(leaving, coming));
            SoundController.PlaySound(PuzzlesSoundTable.Slide);
        }
    }

    /// <summary>Whether a new picture is sliding in: its slots are on the move until it rests.</summary>
    public bool IsSliding => _slide is { IsRunning: true };

    /// <summary>The finished picture, moved out of the pictures' place so that it can slide away; none at the first.</summary>
    private SceneObject? TakeOutLastPicture()
    {
        if (_placeForPuzzles?.Children is not [var last, ..] || _placeForPuzzles.Parent is not { } outside)
        {
            return null;
        }
        last.SetParent(outside, keepWorldPlacement: true);
        return last;
    }

    /// <summary>
    /// As the gallery's boards do: the finished picture slides a screen to the left while the new one slides in from
    /// the right, over the gallery's time and curve, and ends exactly in its place; the finished one then goes.
    /// </summary>
    private static IEnumerator Slide(SceneObject leaving, SceneObject coming)
    {
        var home = coming.Transform.LocalPosition;
        var gone = leaving.Transform.LocalPosition;
        for (var t = 0.0; t < SlideSeconds; t += Time.DeltaTime)
        {
            var shift = GalleryScene.SlideCurve.Evaluate(t / SlideSeconds) * SlideStep;
            if (coming.IsAlive())
            {
                coming.Transform.LocalPosition = home + new Vec3(SlideStep - shift, 0, 0);
            }
            if (leaving.IsAlive())
            {
                leaving.Transform.LocalPosition = gone - new Vec3(shift, 0, 0);
            }
            yield return null;
        }
        if (coming.IsAlive())
        {
            coming.Transform.LocalPosition = home;
        }
        if (leaving.IsAlive())
        {
            leaving.Destroy();
        }
    }

    /// <summary>Takes away the last picture and whatever waits on the spawn places.</summary>
    public void Reset()
    {
        if (_placeForPuzzles is not null)
        {
            foreach (var child in _placeForPuzzles.Children)
            {
                child.Destroy();
            }
        }
        foreach (var place in _transformPlaces)
        {
            foreach (var child in place.Children)
            {
                child.Destroy();
            }
        }
    }

    /// <summary>Makes a random picture of <paramref name="list"/> and takes it out of the list, so no picture comes twice.</summary>
    public void SpawnPuzzle(List<Template> list)
    {
        if (list.Count == 0)
        {
            Log.Error("The jigsaw has no picture left for this mode.");
            return;
        }
        var index = Runtime.Current.Device.Random.Next(list.Count);
        _current = list[index].Instantiate(_placeForPuzzles).GetComponentInChildren<Puzzle>();
        _current?.Initialization(_transformPlaces, _initialization, _hand);
        list.RemoveAt(index);
    }

    public void GameStart(IGameplayContext context)
    {
    }

    public void GameUpdate(IGameplayContext context)
    {
    }

    public void GameFinish(IGameplayContext context)
    {
    }

    public void HandleEvent(GameEvent e)
    {
    }

    protected override void OnCreated()
    {
        // No piece is held when a scene starts, whatever the last one left.
        PuzzlePiece.item = null;
        StartGame(Gameplay.Context?.Game.GetSpecificParams() as PuzzlesGameParameters ?? new PuzzlesGameParameters());
    }

    protected override void OnEnabled() => SessionRegistration.Join(this);

    protected override void OnDisabled() => SessionRegistration.Leave(this);

    private IEnumerator Begin()
    {
        yield return Wait.Seconds(StartPause);
        yield return Wait.Seconds(SoundController.PlayVoice(PuzzleVoices.Start, true, false));
        Initialization();
    }
}

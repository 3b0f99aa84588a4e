using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Bundles;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The gallery's gameplay half. Each picture's board is loaded from its content bundle while the panel is put away
/// and a loading sign shows; the first board takes its place at once, every later one comes in from the right while
/// the one before leaves to the left, and the old one goes once it is out of sight. A board that cannot be had is
/// logged, the panel comes back and the menu is shown, so the child can pick another picture.
/// </summary>
public sealed class PuzzleView : MiniGameGameplay
{
    /// <summary>A board's rectangle is eight steps wide; one step is the way from one board's place to the next.</summary>
    public const double StepShare = 0.125;

    /// <summary>The boards on screen, oldest first.</summary>
    public List<PuzzleBoardView> _views = [];

    /// <summary>The slide's shape over its progress, 0 to 1; none slides evenly.</summary>
    public Curve? _boardSwitchAnimation;

    /// <summary>Seconds a slide lasts.</summary>
    public double _boardSwitchTime = 0.1;

    /// <summary>The spawn places where the pieces wait.</summary>
    public Transform[] _slotPlaces = [];

    /// <summary>The parent of the boards.</summary>
    public SceneObject? _puzzleCanvas;

    /// <summary>The panel of the spawn places, put away while a board loads.</summary>
    public SceneObject? _panelCanvas;

    /// <summary>Shown while a board loads.</summary>
    public SceneObject? _loadingAnimation;

    /// <summary>Makes the template of a board from its bundle and name; none when the bundle's record is no board.</summary>
    public Func<ContentBundle, string, Template?>? _boardTemplates;

    /// <summary>Told when a board could not be had, to show the menu again.</summary>
    public Action? _loadFailed;

    private IPuzzleModel? _currentPuzzle;
    private Routine? _loading;
    private Routine? _slide;
    private ContentBundle? assetBundle;
    private bool isLoad;
    private readonly Action<ContentBundle?> _loaded;

    public PuzzleView() => _loaded = OnBundleLoaded;

    /// <summary>Whether a board is being loaded or is sliding in.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>The board being played, or none.</summary>
    public PuzzleBoardView? CurrentBoard => _views.Count > 0 && _views[^1].IsAlive() ? _views[^1] : null;

    /// <summary>Starts the picture <paramref name="model"/>: its star strip, replacing the last one, and the load of its board.</summary>
    public override void StartGameplay(Action finishGameplay, MiniGameObjectModel model)
    {
        // The last picture's strip would stay under the new one.
        base.Reset();
        base.StartGameplay(finishGameplay, model);
        _currentPuzzle = model as IPuzzleModel;
        if (_currentPuzzle is null)
        {
            Log.Error("A gallery picture must be a " + nameof(PuzzleModel) + ".");
            return;
        }
        // A picture started again while its board loads (a restart) loads it once.
        StopRoutine(_loading);
        _loading = StartRoutine(LoadNextPuzzleAhead(_currentPuzzle));
    }

    /// <summary>Removes the strip, and every piece still waiting beside the board being played.</summary>
    public override void Reset()
    {
        base.Reset();
        if (_views.Count > 0 && _views[0].IsAlive())
        {
            _views[0].Clear();
        }
    }

    /// <summary>Loads the board of <paramref name="puzzle"/> from its bundle and puts it on screen.</summary>
    public IEnumerator LoadNextPuzzleAhead(IPuzzleModel puzzle)
    {
        IsBusy = true;
        _panelCanvas?.SetActive(false);
        _loadingAnimation?.SetActive(true);
        isLoad = false;
        assetBundle = null;
        if (BundlesManager.GetBundle(puzzle.AssetBundle) is not { } managed)
        {
            yield return Failed(string.Format(Device.Invariant, "Failed to load puzzle bundle {0}", puzzle.AssetBundle));
            yield break;
        }
        managed.OnNextLoad(_loaded).LoadAsync();
        while (!isLoad)
        {
            yield return null;
        }
        yield return null;
        if (assetBundle is not { } bundle)
        {
            yield return Failed(string.Format(Device.Invariant, "Failed to load puzzle bundle {0}", puzzle.AssetBundle));
            yield break;
        }
        if (!bundle.Contains(puzzle.AssetName))
        {
            yield return Failed(string.Format(Device.Invariant, "Puzzle {0} isn't found in bundle {1}", puzzle.AssetName, puzzle.AssetBundle));
            yield break;
        }
        var prefab = _boardTemplates?.Invoke(bundle, puzzle.AssetName);
        yield return null;
        if (prefab?.Peek<PuzzleBoardView>() is null)
        {
            yield return Failed(string.Format(Device.Invariant, "Can't find {0} in puzzle {1} from bundle {2}", nameof(PuzzleBoardView), puzzle.AssetName, puzzle.AssetBundle));
            yield break;
        }
        AddBoard(prefab);
        yield return Cleanup();
        _panelCanvas?.SetActive(true);
        _loadingAnimation?.SetActive(false);
        IsBusy = false;
    }

    /// <summary>Puts a copy of <paramref name="prefab"/> one step right of the last board, or in place when it is the first, and starts it.</summary>
    public void AddBoard(Template prefab)
    {
        FinishSlide();
        var x = _views.Count == 0 ? 0 : (Width(_views[0]) * StepShare * _views.Count) + _views[0].Transform.LocalPosition.X;
        var board = CreateBoardFromPrefab(prefab, x);
        if (board is null)
        {
            return;
        }
        _views.Add(board);
        if (_views.Count > 1)
        {
            _slide = StartRoutine(SwitchPuzzleAnimation());
            SoundController.PlaySound(PuzzlesSoundTable.Slide);
        }
        board.Initialization(_slotPlaces, GameplayFinish, CurrentProgressBar, ObjectModel);
    }

    /// <summary>A copy of <paramref name="prefab"/> under the boards' parent at local x <paramref name="x"/>.</summary>
    public PuzzleBoardView? CreateBoardFromPrefab(Template prefab, double x)
    {
        var copy = prefab.Instantiate(_puzzleCanvas);
        copy.Transform.LocalPosition = new Vec3(x, 0, 0);
        return copy.GetComponent<PuzzleBoardView>();
    }

    /// <summary>Drops the oldest board, once the slide has taken it out of sight.</summary>
    public void SwitchToNextBoard()
    {
        if (_views.Count == 0)
        {
            return;
        }
        if (_views[0].IsAlive())
        {
            _views[0].Object.Destroy();
        }
        _views.RemoveAt(0);
    }

    /// <summary>Slides every board one step left along the curve; the new board ends exactly in place, and the oldest goes.</summary>
    public IEnumerator SwitchPuzzleAnimation()
    {
        var progress = 0.0;
        var step = Width(_views[0]) * StepShare;
        var speed = 1 / Math.Max(_boardSwitchTime, 1e-6);
        var dt = Time.SmoothDeltaTime;
        while (true)
        {
            if (progress >= 1 - 1e-6)
            {
                // The last step lands on the curve's end, so the new board rests where the first one did.
                Place(step, Eased(1));
                SwitchToNextBoard();
                yield break;
            }
            Place(step, Eased(progress));
            progress = Math.Min(1, progress + (speed * dt));
            yield return null;
        }
    }

    /// <summary>One frame, then the art of the boards gone is let go.</summary>
    public IEnumerator Cleanup()
    {
        yield return null;
        ArtSystem.Of().ReleaseUnused();
    }

    /// <summary>A board that comes while another slides in (a restart during the slide) first lets that slide end at once, so no board jumps.</summary>
    private void FinishSlide()
    {
        if (_slide is not { IsRunning: true })
        {
            return;
        }
        StopRoutine(_slide);
        _slide = null;
        while (_views.Count > 1)
        {
            SwitchToNextBoard();
        }
        if (_views.Count == 1 && _views[0].IsAlive())
        {
            var p = _views[0].Transform.LocalPosition;
            _views[0].Transform.LocalPosition = new Vec3(0, p.Y, p.Z);
        }
    }

    private double Eased(double progress) => _boardSwitchAnimation?.Evaluate(progress) ?? progress;

    private void Place(double step, double shift)
    {
        for (var i = 0; i < _views.Count; i++)
        {
            if (_views[i].IsAlive())
            {
                var p = _views[i].Transform.LocalPosition;
                _views[i].Transform.LocalPosition = new Vec3((step * i) - (shift * step), p.Y, p.Z);
            }
        }
    }

    private IEnumerator Failed(string message)
    {
        Log.Error(message);
        _panelCanvas?.SetActive(true);
        _loadingAnimation?.SetActive(false);
        IsBusy = false;
        yield return null;
        _loadFailed?.Invoke();
    }

    private void OnBundleLoaded(ContentBundle? bundle)
    {
        assetBundle = bundle;
        isLoad = true;
    }

    private static double Width(PuzzleBoardView board) => (board.Transform as RectTransform)?.Rect.Width ?? 0;
}

using System.Collections;
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Forms.Scripts.Animations;
using Minigames.Numerals.Scripts;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Forms.Scripts;

/// <summary>
/// A cut piece waiting in the tray, dragged onto its hole. While dragged it is lifted, glows and follows the
/// finger, and lets the finger's drop reach the hole beneath. Dropped on its own hole it stays there and is sewn in:
/// the needle runs along its seam, the stitches fill in behind it and its name is spoken. Dropped anywhere else it
/// flies back into the tray with a fail voice. One piece at a time: no drag begins while another piece is dragged
/// or sewn.
/// </summary>
public sealed class PathItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The scale of a piece while dragged.</summary>
    public const double DragScale = 1.2;

    /// <summary>Seconds of the stitch sound's first wait, then of its wait before and after each stitch.</summary>
    private const double StitchLead = 0.1;
    private const double StitchBefore = 0.3;
    private const double StitchAfter = 0.1;

    private static PathItem? item;
    private static bool isAnimation;
    private static bool isDrag;

    public int _id;

    /// <summary>The needle.</summary>
    public Template? _movements;

    /// <summary>The seam the needle runs along, from the last point to the first; the needle starts on the first.</summary>
    public List<Transform> _wayPoints = [];

    /// <summary>The stitches, filled round as the needle goes.</summary>
    public RadianImageAnimation? _animation;

    /// <summary>The voice id of the piece's name.</summary>
    public string _textKey = string.Empty;

    public Template? _glowAnimation;

    public double _scaleCoef = DragScale;

    /// <summary>The piece's picture, which turns to <see cref="_sewn"/> once it is sewn in.</summary>
    public ArtPicture? _picture;

    public ArtPart? _sewn;

    private SceneObject? _currentGlowAnimation;
    private CanvasGroup? _canvasGroup;
    private Camera? _camera;
    private Vec3 _startPosition;
    private SceneObject? _startParent;
    internal PathPanelController? _controller;
    private bool _isDropped;

    /// <summary>The piece being dragged, or none.</summary>
    public static PathItem? Item => item;

    /// <summary>A piece is being sewn.</summary>
    public static bool IsAnimation => isAnimation;

    /// <summary>A piece is being dragged.</summary>
    public static bool IsDrag => isDrag;

    public int ID => _id;

    public bool IsDropped => _isDropped;

    /// <summary>Forgets the piece being dragged or sewn, as a round's clearing and a new scene do, so no later drag is refused.</summary>
    public static void ClearShared()
    {
        item = null;
        isAnimation = false;
        isDrag = false;
    }

    /// <summary>The dragged piece drops into <paramref name="parentTransform"/>, a hole: it sits at its middle and its sewing is due.</summary>
    public static void EndDrag(SceneObject parentTransform)
    {
        if (item is null)
        {
            return;
        }
        item._isDropped = true;
        item.Object.SetParent(parentTransform);
        item.Transform.Position = parentTransform.Transform.Position;
        isAnimation = true;
        SoundController.PlaySound(ShapesSoundTable.Snap);
    }

    public void OnBeginDrag(PointerEventData pointer)
    {
        if (isAnimation || isDrag || _controller is { IsDragInUse: true })
        {
            isDrag = false;
            return;
        }
        _controller?.IsDragInUse = true;
        isDrag = true;
        ShowGlow(true);
        Transform.LocalScale = new Vec3(_scaleCoef, _scaleCoef, _scaleCoef);
        item = this;
        Reactions.Acted();
        _startPosition = Transform.Position;
        _startParent = Object.Parent;
        _canvasGroup?.BlocksRaycasts = false;
        // Above the tray: at the root of the canvas it is drawn in.
        if (GetComponentInParent<Canvas>()?.Root.Object is { } root)
        {
            Object.SetParent(root);
        }
        SoundController.PlaySound(ShapesSoundTable.Pick);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (isAnimation || !isDrag || item != this || Camera() is not { } camera)
        {
            return;
        }
        var world = camera.ScreenToWorld(pointer.Position);
        Transform.Position = new Vec3(world, 0);
    }

    public void OnEndDrag(PointerEventData pointer)
    {
        Transform.LocalScale = Vec3.One;
        _controller?.IsDragInUse = false;
        isDrag = false;
        ShowGlow(false);
        if (item is { } dropped && isAnimation && dropped._id == _id)
        {
            StartRoutine(Sew());
        }
        var wasDragged = item == this;
        item = null;
        if (isAnimation)
        {
            return;
        }
        if (!_isDropped)
        {
            if (wasDragged)
            {
                ReturnToTray();
            }
            _controller?.MissedDrop();
            StartRoutine(FailVoice());
        }
        _canvasGroup?.BlocksRaycasts = true;
    }

    protected override void OnCreated()
    {
        _startPosition = Transform.Position;
        _startParent = Object.Parent;
        _camera = GlobalCamera.GetMainCamera();
        _canvasGroup = GetComponent<CanvasGroup>();
    }

    private Camera? Camera() => _camera.IsAlive() ? _camera : _camera = GlobalCamera.GetMainCamera();

    private void ShowGlow(bool shown)
    {
        if (shown && _currentGlowAnimation is null && _glowAnimation is not null)
        {
            _currentGlowAnimation = _glowAnimation.Instantiate(Object);
            _currentGlowAnimation.SiblingIndex = 0;
        }
        _currentGlowAnimation?.SetActive(shown);
    }

    private void ReturnToTray()
    {
        if (_startParent.IsAlive())
        {
            Object.SetParent(_startParent);
        }
        Transform.Position = _startPosition;
        _startPosition = Transform.Position;
        _startParent = Object.Parent;
        Reactions.Sad();
    }

    /// <summary>"Try again" or the app's "oops", one of the two at random.</summary>
    private static IEnumerator FailVoice()
    {
        var length = Runtime.Current.Device.Random.Next(2) == 1
            ? SoundController.PlayVoice(ShapesSoundTable.TryAgain, true, false)
            : SoundController.PlayVoice(ShapesSoundTable.Dismay, true, true);
        yield return Wait.Seconds(length);
    }

    /// <summary>The needle runs the seam with a stitch sound every 0.4 s, the stitches follow it, the piece is named; then the next drag may begin.</summary>
    private IEnumerator Sew()
    {
        if (_wayPoints.Count == 0 || _movements is null)
        {
            isAnimation = false;
            yield break;
        }
        var needle = _movements.Instantiate(_wayPoints[0].Position, 0, Object).GetComponent<WaypointMovements>();
        if (needle is null)
        {
            isAnimation = false;
            yield break;
        }
        needle.StartRoutine(needle.Play(_wayPoints, isCycle: false));
        var stitches = StartRoutine(StitchSound());
        StartRoutine(FormName.Say(_textKey));
        Reactions.Cheer();
        if (_animation is not null)
        {
            yield return _animation.Play(needle);
        }
        StopRoutine(stitches);
        if (_picture is not null && _sewn is not null)
        {
            _picture.Art = _sewn;
        }
        isAnimation = false;
    }

    private static IEnumerator StitchSound()
    {
        yield return Wait.Seconds(StitchLead);
        while (true)
        {
            yield return Wait.Seconds(StitchBefore);
            SoundController.PlaySound(ShapesSoundTable.Suturing);
            yield return Wait.Seconds(StitchAfter);
        }
    }
}

using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Puzzles.Scripts.PuzzleBehaviour;

/// <summary>
/// A piece of a picture. It waits as a thumbnail whose larger side is <see cref="_sizeParentPanel"/> units of its
/// place, its whole drawing centred there; the finger drags it at full size under the board, and letting it go over its slot, or within
/// <see cref="SnapDistance"/> world units of it, snaps it in; anywhere else it flies back to its place. A placed
/// piece no longer follows the finger. While dragged it is drawn above everything of the board and lets the finger
/// reach the slots below it.
/// </summary>
public sealed class PuzzlePiece : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>World units within which a released piece snaps into its slot.</summary>
    public const double SnapDistance = 10.8;

    /// <summary>Seconds a piece takes to fly back to its place.</summary>
    public const double FlyBackSeconds = 0.25;

    /// <summary>The sorting order a dragged piece is drawn at, within <see cref="DragLayer"/>.</summary>
    private const int DragOrder = 100;

    /// <summary>How much a piece swells when it snaps in, and how long it takes to settle.</summary>
    private const double SnapSwell = 1.08, SnapSeconds = 0.2;

    /// <summary>The piece being dragged, or none.</summary>
    public static PuzzlePiece? item;

    /// <summary>The slot it belongs to has the same index.</summary>
    public int _index;

    /// <summary>Units of its place the thumbnail's larger side measures.</summary>
    public double _sizeParentPanel = 300;

    /// <summary>The sorting layer a dragged piece is drawn on; the board's own when empty.</summary>
    public string DragLayer = string.Empty;

    /// <summary>The sound a piece makes when picked up, snapped in and sent back; empty plays none.</summary>
    public string PickSound = string.Empty, SnapSound = string.Empty, BackSound = string.Empty;

    private Vec3 _startScale = Vec3.One;
    private Camera? _camera;
    private bool _isDropped;
    private Vec3 _startPosition;
    private SceneObject? _startParent;
    private PieceSlot? _slot;
    private SceneObject? _canvasTransfrom;

    /// <summary>Whether it lies in its slot.</summary>
    public bool IsDropped => _isDropped;

    /// <summary>The slot it belongs to, once given.</summary>
    public PieceSlot? Slot => _slot;

    /// <summary>Its waiting scale: the thumbnail's.</summary>
    public Vec3 StartScale => _startScale;

    /// <summary>Gives the piece its slot and the object it is dragged under.</summary>
    public void Initialization(PieceSlot? slot, SceneObject canvasTransform)
    {
        _slot = slot;
        _canvasTransfrom = canvasTransform;
    }

    /// <summary>Places the piece being dragged into <paramref name="parentTransform"/>, a slot: it lies there for good.</summary>
    public static void EndDrag(SceneObject parentTransform)
    {
        if (item is not { } piece)
        {
            return;
        }
        piece._isDropped = true;
        piece.Object.SetParent(parentTransform, keepWorldPlacement: false);
        piece.Transform.LocalPosition = Vec3.Zero;
        piece.Transform.LocalScale = Vec3.One;
        piece.Lift(false);
        Play(piece.SnapSound);
        piece.Transform.LocalScale = new Vec3(SnapSwell, SnapSwell, 1);
        piece.Transform.ScaleTo(1, SnapSeconds).SetEase(Ease.OutBack);
    }

    public void OnBeginDrag(PointerEventData pointer)
    {
        if (_isDropped)
        {
            return;
        }
        Tweens.Kill(Transform, complete: true);
        _startParent = Object.Parent;
        Object.SetParent(_canvasTransfrom, keepWorldPlacement: true);
        item = this;
        Transform.LocalScale = Vec3.One;
        _startPosition = Transform.Position;
        Lift(true);
        Play(PickSound);
        FollowFinger(pointer);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!_isDropped)
        {
            FollowFinger(pointer);
        }
    }

    public void OnEndDrag(PointerEventData pointer)
    {
        if (!_isDropped && _slot is not null && item == this && (Transform.Position.XY - _slot.SlotPosition).Length < SnapDistance)
        {
            _slot.OnDrop();
        }
        if (item == this)
        {
            item = null;
        }
        if (!_isDropped)
        {
            FlyBack();
        }
    }

    protected override void OnCreated()
    {
        var size = (Transform as RectTransform)?.Size ?? Vec2.One;
        var larger = System.Math.Max(size.X, size.Y);
        var scale = larger > 0 ? _sizeParentPanel / larger : 1;
        _startScale = new Vec3(scale, scale, scale);
        Transform.LocalScale = _startScale;
        CentreOnPlace(size * scale);
        _camera = GlobalCamera.GetMainCamera();
    }

    protected override void OnDestroyed()
    {
        // A piece that goes while held (a restart, a new board) must not stay the dragged one.
        if (item == this)
        {
            item = null;
        }
    }

    /// <summary>
    /// Made at its place with its pivot there, the middle of its cell: a knob on one side pushes that off the
    /// drawing's middle, so the thumbnail is moved to have its whole drawing, knobs included, centred on the place.
    /// </summary>
    private void CentreOnPlace(Vec2 thumbnail)
    {
        if (Transform is RectTransform rect)
        {
            Transform.LocalPosition += new Vec3((rect.Pivot.X - 0.5) * thumbnail.X, (rect.Pivot.Y - 0.5) * thumbnail.Y, 0);
        }
    }

    /// <summary>Back to its place at thumbnail size, flying there from where it was let go.</summary>
    private void FlyBack()
    {
        var released = Transform.Position;
        Lift(false);
        Object.SetParent(_startParent, keepWorldPlacement: false);
        Transform.LocalScale = _startScale;
        Transform.Position = released;
        Play(BackSound);
        Transform.MoveTo(_startPosition, FlyBackSeconds).SetEase(Ease.OutQuad);
    }

    private void FollowFinger(PointerEventData pointer)
    {
        if ((_camera ??= GlobalCamera.GetMainCamera()) is not { } camera)
        {
            return;
        }
        var world = camera.ScreenToWorld(pointer.Position);
        Transform.Position = new Vec3(world, Transform.Position.Z);
    }

    /// <summary>Held, the piece draws above the board and the panel and lets the finger reach the slot under it.</summary>
    private void Lift(bool held)
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.BlocksRaycasts = !held;
        }
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = held;
            canvas.SortingOrder = DragOrder;
            if (DragLayer.Length > 0)
            {
                canvas.SortingLayer = DragLayer;
            }
        }
    }

    private static void Play(string sound)
    {
        if (sound.Length > 0)
        {
            Minigames.Numerals.Scripts.SoundController.PlaySound(sound);
        }
    }
}

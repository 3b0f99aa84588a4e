using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Numerals.Scripts.DecorationObjectBehaviour;

/// <summary>
/// A decoration the finger carries: picked up it grows a little, rides on top of everything under the finger and
/// lets the finger see the slot below it; dropped on a free slot it stays there; dropped elsewhere it goes back
/// home and a voice says so. One is carried at a time.
/// </summary>
public sealed class ItemDropHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The decoration being carried, or none.</summary>
    public static SceneObject? item;

    public double _scaleCoef = 1.2;

    private CanvasGroup? _canvasGroup;
    private Camera? _camera;
    private Vec3 _startPosition;
    private SceneObject? _startParent;

    public void OnBeginDrag(PointerEventData pointer)
    {
        Transform.LocalScale = Vec3.One * _scaleCoef;
        item = Object;
        _startPosition = Transform.Position;
        _startParent = Object.Parent;
        _canvasGroup?.BlocksRaycasts = false;
        Object.SetParent(Root());
    }

    public void OnDrag(PointerEventData pointer)
    {
        var canvas = GetComponentInParent<Canvas>();
        var at = canvas is not null ? canvas.Root.ScreenToWorld(pointer.Position) : _camera?.ScreenToWorld(pointer.Position) ?? pointer.Position;
        Transform.Position = new Vec3(at, 0);
    }

    public void OnEndDrag(PointerEventData pointer)
    {
        if (item == Object)
        {
            item = null;
        }
        Transform.LocalScale = Vec3.One;
        var parent = Object.Parent;
        if (parent is not null && parent != _startParent && parent != Root())
        {
            _canvasGroup?.BlocksRaycasts = true;
            return;
        }
        if (_startParent is not null)
        {
            Object.SetParent(_startParent);
        }
        Transform.Position = _startPosition;
        var answer = Runtime.Current.Device.Random.Next(2) == 0 ? NumbersSoundTable.Ouch : NumbersSoundTable.TryAgain;
        SoundController.PlayVoice(answer, true, false);
        _canvasGroup?.BlocksRaycasts = true;
    }

    /// <summary>Puts the decoration being carried into <paramref name="parentTransform"/>, at its place; nothing is carried after a refused drag.</summary>
    public static bool EndDrag(SceneObject parentTransform)
    {
        if (!item.IsAlive())
        {
            item = null;
            return false;
        }
        item!.SetParent(parentTransform);
        item.Transform.Position = parentTransform.Transform.Position;
        return true;
    }

    protected override void OnCreated()
    {
        _canvasGroup = GetComponent<CanvasGroup>();
        _camera = GlobalCamera.GetMainCamera();
    }

    protected override void OnDestroyed()
    {
        // A decoration gone while carried must not be carried by the next scene.
        if (item == Object)
        {
            item = null;
        }
    }

    /// <summary>The topmost object above the decoration: the canvas it is drawn on.</summary>
    private SceneObject Root()
    {
        var root = _startParent ?? Object;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        return root;
    }
}

using System.Collections.Generic;
using Pello.Engine;

namespace Vyr.Objects;

/// <summary>
/// A thing the child can act on in a care scene: an id and its states by state id. It starts a state on the
/// runner's request, keeps a golden silhouette of the state's picture, and passes the state's finish on as
/// (object id, state id).
/// </summary>
public sealed class InteractableObjectController : Component
{
    public const string FlashName = "flash";

    /// <summary>The silhouette's gold.</summary>
    public static readonly Color FlashColor = new(1, 0.8431373f, 0);

    internal SceneObject? _flash;

    internal SpriteRenderer? _flashSpriteRenderer;

    /// <summary>
    /// The flash's picture, made here and so let go here. It is held with its maker: a copy of this object (a
    /// hint's ghost) shares the picture and must not let it go.
    /// </summary>
    private MadePicture? _silhouette;

    internal SpriteRenderer? _spriteRenderer;

    internal BaseStateController? _currentState;

    private readonly Dictionary<string, BaseStateController> _stateControllers = [];

    private readonly List<BaseStateController> _order = [];

    public string ObjectId = string.Empty;

    public event ObjectStateFinishHandler? OnObjectStateFinished;

    protected override void OnCreated()
    {
        foreach (var state in Object.GetComponents<BaseStateController>())
        {
            _stateControllers[state.StateId] = state;
            _order.Add(state);
        }
    }

    public bool StartState(string stateId, float delay)
    {
        var state = GetState(stateId);
        if (!state.StartState())
        {
            return false;
        }
        _currentState = state;
        _flash?.SetActive(true);
        state.OnStateFinished += OnStateFinished;
        state.FinishDelay = delay;
        return true;
    }

    public BaseStateController GetState(string stateId) => _stateControllers[stateId];

    public Sprite? GetSpriteForState(string stateId) => GetState(stateId).GetSprite();

    /// <summary>The states that are enabled, active and not finished, in the order they were registered.</summary>
    public List<BaseStateController> GetStates()
    {
        var states = new List<BaseStateController>();
        foreach (var state in _order)
        {
            if (state.IsActiveAndEnabled && !state.IsFinished)
            {
                states.Add(state);
            }
        }
        return states;
    }

    public bool HasActiveState() => _order.Exists(static s => s.IsActiveAndEnabled && !s.IsFinished);

    public void Flash()
    {
        if (_currentState is { IsFlashEnabled: true } state)
        {
            state.GlowFlash();
        }
    }

    /// <summary>Builds the silhouette of <paramref name="newRenderer"/>'s picture on a child "flash" placed over it, invisible.</summary>
    public void ReinitFlash(SpriteRenderer? newRenderer)
    {
        _spriteRenderer = newRenderer;
        if (newRenderer is null)
        {
            return;
        }
        if (!_flash.IsAlive())
        {
            _flash = new SceneObject(FlashName);
        }
        _flash!.SetParent(newRenderer.Object, keepWorldPlacement: false);
        _flash.Transform.LocalPosition = new Vec3(0, 0, -0.01);
        _flash.Transform.LocalScale = Vec3.One;
        _flash.Transform.Rotation = Transform.Rotation;
        _flashSpriteRenderer = _flash.GetComponent<SpriteRenderer>() ?? _flash.Add(new SpriteRenderer());
        _flashSpriteRenderer.SortingLayer = CareLayers.Interactable;
        _flashSpriteRenderer.Order = newRenderer.Order + 100;
        _flashSpriteRenderer.Color = new Color(1, 1, 1, 0);
        if (newRenderer.Sprite is { } source)
        {
            _silhouette?.DisposeFor(this);
            _flashSpriteRenderer.Sprite = Silhouette(source);
            _silhouette = new MadePicture(_flashSpriteRenderer.Sprite.Texture, this);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _silhouette?.DisposeFor(this);
        _silhouette = null;
    }

    private static Sprite Silhouette(Sprite source)
    {
        var from = source.Texture;
        var texture = new Texture(from.Width, from.Height, from.Name + " flash", readable: true);
        var src = from.Pixels;
        var dst = texture.Pixels;
        // Pixels are kept with their colour times their alpha.
        for (var i = 0; i < dst.Length; i += 4)
        {
            var a = src[i + 3];
            dst[i] = a;
            dst[i + 1] = (byte)System.Math.Round(FlashColor.G * a);
            dst[i + 2] = 0;
            dst[i + 3] = a;
        }
        texture.MarkChanged();
        return new Sprite(texture, source.PixelsPerUnit, new Vec2(0.5, 0.5), source.Region, texture.Name);
    }

    private void OnStateFinished(string stateid)
    {
        _flash?.SetActive(false);
        OnObjectStateFinished?.Invoke(ObjectId, stateid);
        _stateControllers[stateid].OnStateFinished -= OnStateFinished;
    }
}

/// <summary>A texture and the component that made it, which alone lets it go.</summary>
internal sealed class MadePicture(Texture texture, Component maker)
{
    public void DisposeFor(Component component)
    {
        if (ReferenceEquals(component, maker))
        {
            texture.Dispose();
        }
    }
}

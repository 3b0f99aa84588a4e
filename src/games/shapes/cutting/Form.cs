using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Forms.Scripts.Animations;
using Minigames.Numerals.Scripts;
using Minigames.Numerals.Scripts.DrawingNumber;
using Pello.Engine;
using Project;

namespace Minigames.Forms.Scripts;

/// <summary>
/// One form to cut out of its cloth. The child draws anywhere; every stroke is painted into the form's surface,
/// which shows through the band along the outline. The first two neighbouring slots the finger passes fix where the
/// cut starts and which way it runs, and lit dots run ahead from there; after that every slot entered measures how
/// much of the band is painted, and at <see cref="CutShare"/> the form is cut: scissors run round, the cloth fades,
/// the shape is named and flies off to the right, and the round's next step follows. A hint hand shows the way
/// after a pause.
/// </summary>
public sealed class Form : Component
{
    /// <summary>The share of the band's pixels that must be painted for the form to be cut.</summary>
    public const double CutShare = 0.85;

    /// <summary>Seconds the cloth takes to fade once the form is cut.</summary>
    public const double ClothFadeSeconds = 1;

    /// <summary>Beyond the view's right edge by this share of its half width, where the piece flies.</summary>
    public const double FlyOutReach = 1.5;

    /// <summary>World units a second of the fly-out: a screen height and a half.</summary>
    public const double FlyOutSpeed = Screen.Height * 1.5;

    /// <summary>The hint runs from this many slots ahead of the start to the end of the outline.</summary>
    private const int HintLead = 3;

    public Color _color = Color.White;

    /// <summary>The band along the outline; only its opaque pixels count, so its texture is read whole.</summary>
    public Sprite? _maskSprite;

    public SpriteRenderer? _drawingRenderer;

    /// <summary>The slots in outline order, clockwise: neighbours in the list are neighbours on the outline, the last and the first too.</summary>
    public List<DrawingSlot> _slots = [];

    /// <summary>The scissors' path, run from the last to the first.</summary>
    public List<Transform> _waypointsList = [];

    public int _id;

    public Renderer? _cloth;

    public Template? _scissors;

    public Template? _hand;

    public double _tutorialDelay = 4;

    /// <summary>The voice id of the shape's name.</summary>
    public string _textKey = string.Empty;

    private readonly HintHand _hint = new();
    private DotAnimation? _dotAnimation;
    private MaskCoverage? _coverage;
    private bool _isFinish;
    private bool _isTouched;
    private DrawingCameraController? _renderCamera;
    private Texture? _renderTexture;
    private Renderer? _spriteRenderer;
    private bool _isStartDrawing;
    private int _countPaintedPoint;
    private int _previousPointIndex;
    private Action? _finishAction;
    private bool _isInitialize;
    private InputManager? _input;
    private readonly Action<int> _onDrag;
    private readonly Action<Vec2> _touchDown;
    private readonly Action _touchUp;
    private readonly Action<Vec2, Vec2> _drag;

    public Form()
    {
        _onDrag = OnDrag;
        _touchDown = TouchDown;
        _touchUp = TouchUp;
        _drag = Drag;
    }

    public int Id => _id;

    public string TextKey => _textKey;

    public bool IsFinish => _isFinish;

    /// <summary>Start and direction are fixed.</summary>
    public bool IsStartDrawing => _isStartDrawing;

    /// <summary>The surface the strokes are painted into.</summary>
    public Texture? RenderTexture => _renderTexture;

    /// <summary>The live hint hand, or none.</summary>
    public WaypointMovements? CurrentHand => _hint.Hand;

    /// <summary>Binds the camera that paints the strokes, numbers the slots and starts the hint timer.</summary>
    public void Initialization(DrawingCameraController camera, Action finishAction)
    {
        _renderCamera = camera;
        _finishAction = finishAction;
        if (_maskSprite is not null && _drawingRenderer is not null)
        {
            var region = _maskSprite.Region;
            _renderTexture = new Texture((int)Math.Floor(region.Width), (int)Math.Floor(region.Height), "strokes of " + Object.Name, readable: true);
            if (_drawingRenderer.GetComponent<DrawingMaterial>() is { } material)
            {
                material.DrawTex = _renderTexture;
                material.MaskTex = _maskSprite.Texture;
            }
            if (_maskSprite.Texture.Width == _renderTexture.Width && _maskSprite.Texture.Height == _renderTexture.Height)
            {
                _coverage = new MaskCoverage(_maskSprite.Texture, _renderTexture);
            }
            camera.Init(Transform.Position, _drawingRenderer, _renderTexture);
        }
        camera.SetColor(_color);
        for (var i = 0; i < _slots.Count; i++)
        {
            _slots[i].Index = i;
            _slots[i].Initialization(_onDrag);
        }
        _isInitialize = true;
        PlayTutorialAnimation();
    }

    /// <summary>Stops the hint when one shows: every routine of the form ends and the hand goes.</summary>
    public void Reset()
    {
        if (_hint.Hand is null)
        {
            return;
        }
        StopAllRoutines();
        _hint.Stop();
    }

    /// <summary>A slot the finger came onto: before start and direction are fixed it is one of a pair, after that it asks whether the form is cut.</summary>
    public void OnDrag(int index)
    {
        if (!_isInitialize)
        {
            return;
        }
        if (_isStartDrawing)
        {
            CheckFinish();
            return;
        }
        _countPaintedPoint++;
        if (_countPaintedPoint == 1)
        {
            _previousPointIndex = index;
        }
        else if (_countPaintedPoint == 2 && TryFixStart(_previousPointIndex, index))
        {
            return;
        }
        if (_countPaintedPoint >= 2)
        {
            _countPaintedPoint = 0;
        }
    }

    /// <summary>The share of the band's pixels painted so far, from 0 to 1; 0 with no opaque band pixel.</summary>
    public double Coverage() => _coverage?.Share ?? 0;

    protected override void OnCreated()
    {
        _spriteRenderer = GetComponent<Renderer>();
        _spriteRenderer?.Enabled = false;
        _dotAnimation = GetComponent<DotAnimation>();
        _drawingRenderer?.Sprite = _maskSprite;
    }

    /// <summary>The count of painted band pixels follows every frame's strokes, so a slot entered reads it at once.</summary>
    protected override void OnLateFrame() => _coverage?.Update();

    protected override void OnEnabled()
    {
        if (_isFinish)
        {
            return;
        }
        _input = InputManager.Instance;
        if (_input is not null)
        {
            _input.OnScreenTouchDown += _touchDown;
            _input.OnScreenTouchUp += _touchUp;
            _input.OnScreenDrag += _drag;
        }
    }

    protected override void OnDisabled() => Unsubscribe();

    protected override void OnDestroyed()
    {
        Unsubscribe();
        StopTutorial();
        if (_renderCamera.IsAlive())
        {
            _renderCamera!.Release();
        }
        _renderTexture?.Dispose();
        _renderTexture = null;
        _coverage = null;
    }

    private void Unsubscribe()
    {
        if (_input is null)
        {
            return;
        }
        _input.OnScreenTouchDown -= _touchDown;
        _input.OnScreenTouchUp -= _touchUp;
        _input.OnScreenDrag -= _drag;
        _input = null;
    }

    private void TouchDown(Vec2 position)
    {
        _isTouched = true;
        Reactions.Acted();
        _renderCamera?.DrawLine(position, true);
    }

    private void Drag(Vec2 previous, Vec2 current)
    {
        if (_isTouched)
        {
            _renderCamera?.DrawLine(current, false);
        }
    }

    private void TouchUp() => _isTouched = false;

    /// <summary>Fixes a clockwise or anticlockwise cut when <paramref name="i"/> neighbours <paramref name="p"/> on the outline.</summary>
    private bool TryFixStart(int p, int i)
    {
        var n = _slots.Count;
        var clockwise = i == p + 1 || (p == n - 1 && i == 0);
        var anticlockwise = i == p - 1 || (p == 0 && i == n - 1);
        if (!clockwise && !anticlockwise)
        {
            return false;
        }
        _isStartDrawing = true;
        var k = _slots.FindIndex(s => s.Index == p);
        for (var step = 0; step < n; step++)
        {
            var at = clockwise ? (k + step) % n : (k - step + n) % n;
            _slots[at].Index = step;
        }
        _previousPointIndex = 1;
        var start = _slots[k];
        _renderCamera?.DrawLine(start.Position, true);
        start.Painted();
        if (_dotAnimation is not null)
        {
            StartRoutine(_dotAnimation.Play(k, clockwise));
        }
        return true;
    }

    private void CheckFinish()
    {
        if (_isFinish)
        {
            return;
        }
        if (Coverage() >= CutShare)
        {
            _isFinish = true;
            StartRoutine(Finish());
            return;
        }
        PlayTutorialAnimation();
    }

    private void PlayTutorialAnimation()
    {
        _hint.Restart(this, Tutorial());
    }

    private void StopTutorial() => _hint.Stop();

    /// <summary>After the delay the hand runs from three slots ahead of the start to the end of the outline, over and over.</summary>
    private IEnumerator Tutorial()
    {
        yield return Wait.Seconds(_tutorialDelay);
        var points = new List<Transform>();
        for (var index = _slots.Count - 1; index >= _previousPointIndex + HintLead; index--)
        {
            if (_slots.Find(s => s.Index == index) is { } slot)
            {
                points.Add(slot.Transform);
            }
        }
        if (points.Count == 0 || _isFinish || _hand is null)
        {
            yield break;
        }
        var from = points[^1].Position;
        var hand = _hand.Instantiate(new Vec3(from.X, from.Y, 0), 0).GetComponent<WaypointMovements>();
        if (hand is null)
        {
            yield break;
        }
        _hint.Shown(hand);
        hand.StartRoutine(hand.Play(points, isCycle: true));
        // While the hand shows the way, Pello waves the child on.
        Reactions.Wave();
    }

    private IEnumerator Finish()
    {
        Unsubscribe();
        StopTutorial();
        _dotAnimation?.Stop();
        _spriteRenderer?.Enabled = true;
        _coverage = null;
        if (_renderCamera.IsAlive())
        {
            _renderCamera!.Clear();
            _renderCamera.Object.Destroy();
        }
        yield return RunScissors();
        yield return FadeCloth();
        Reactions.Cheer();
        yield return FormName.Say(_textKey);
        yield return FlyOut();
        _finishAction?.Invoke();
        Object.Destroy();
    }

    /// <summary>The scissors snip round the outline from the first slot while their sound repeats.</summary>
    private IEnumerator RunScissors()
    {
        if (_scissors is null || _slots.Count == 0)
        {
            yield break;
        }
        var sound = StartRoutine(CuttingSound());
        if (_scissors.Instantiate(_slots[0].Transform.Position, 0, _slots[0].Object).GetComponent<WaypointMovements>() is { } scissors)
        {
            yield return scissors.Play(_waypointsList, isCycle: false);
        }
        StopRoutine(sound);
    }

    private static IEnumerator CuttingSound()
    {
        while (true)
        {
            SoundController.PlaySound(ShapesSoundTable.Cutting);
            yield return Wait.Seconds(ShapesSoundTable.CuttingPeriod);
        }
    }

    private IEnumerator FadeCloth()
    {
        var remaining = ClothFadeSeconds;
        while (remaining > 0)
        {
            remaining -= Time.DeltaTime;
            var t = Mathx.Clamp01(remaining);
            _cloth?.Color = Color.White.WithAlpha((float)((3 * t * t) - (2 * t * t * t)));
            yield return null;
        }
    }

    /// <summary>The piece flies from where it is to a quarter of the view's width beyond its right edge.</summary>
    private IEnumerator FlyOut()
    {
        if (GlobalCamera.GetMainCamera() is not { } camera)
        {
            yield break;
        }
        var view = camera.OrthographicBounds();
        var c = view.Center;
        var e = view.Size / 2;
        var here = Transform.Position;
        var movement = Object.Add(new WaypointMovements());
        yield return movement.Play([new Vec3(c.X + (FlyOutReach * e.X), c.Y, here.Z), here], FlyOutSpeed, isCycle: false);
    }
}

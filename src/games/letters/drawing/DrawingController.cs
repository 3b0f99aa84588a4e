using System;
using System.Collections;
using System.Collections.Generic;
using Minigames.Common;
using Minigames.Numerals.Scripts.DrawingNumber;
using Pello.Engine;
using Pello.Engine.Injection;
using Project;

namespace Letters;

/// <summary>
/// One shape the child paints: a letter, or a part of a picture. In draw mode it takes every touch of the screen,
/// and its painter puts each stroke into a surface of the shape's size, which shows only inside the shape's mask.
/// It is done when the share <see cref="_completeRatio"/> of the mask is painted and, in
/// <see cref="PicProgressMode.Points"/>, every guide point has been crossed; then its outline fades, its details are
/// tinted after the pen and <see cref="OnLetterFinished"/> is raised, once.
/// </summary>
public sealed class DrawingController : Component
{
    /// <summary>How far a detail's colour channels move towards the pen's strongest channel.</summary>
    private const float InnerTint = 0.4f;

    public readonly Signal OnTouchDownSignal = new();
    public readonly Signal OnTouchUpSignal = new();
    public readonly Signal OnDragSignal = new();

    public float _completeRatio = 0.95f;
    public Color _color = Color.Black;
    public LetterViewMode _mode = LetterViewMode.Drag;
    public Sprite? _maskSprite;
    public SpriteRenderer? _drawingRenderer;
    public Renderer? _contourRenderer;
    public List<DrawingInnerItem> _innerObjects = [];
    public float _disappearDelay = 0.2f;
    public bool _hideOnComplete;
    public Template? _renderCameraPrefab;
    public List<DrawingSlot> _slots = [];

    /// <summary>Set by the template or the owner before the surface is made: only then do the guide points answer.</summary>
    public PicProgressMode ProgressMode = PicProgressMode.Fill;

    /// <summary>The closing animation runs: the outline fades out, and with <see cref="HideOnComplete"/> the painting too.</summary>
    public bool AnimateDisappear;

    private readonly Action<int> _onSlot;
    private readonly Action<Vec2> _touchDown;
    private readonly Action _touchUp;
    private readonly Action<Vec2, Vec2> _drag;
    private Texture? _renderTexture;
    private RenderCameraController? _renderCamera;
    private MaskCoverage? _coverage;
    private SpriteRenderer? _spriteRenderer;
    private InputManager? _input;
    private bool _isTouched;
    private bool _drawingCompleted;
    private bool _closing;
    private float _contourAlpha;
    private Routine? _contourFade;

    public DrawingController()
    {
        _onSlot = OnSlot;
        _touchDown = TouchDown;
        _touchUp = TouchUp;
        _drag = Drag;
    }

    /// <summary>Raised once, when the closing animation has ended.</summary>
    public event Action<DrawingController>? OnLetterFinished;

    public bool IsCompleted { get; private set; }

    public bool IsPositioned { get; set; }

    public bool HideOnComplete
    {
        get => _hideOnComplete;
        set => _hideOnComplete = value;
    }

    public float OverrideCompleteRation
    {
        set => _completeRatio = value;
    }

    /// <summary>The pen colour; the painter takes it too once it exists.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            _renderCamera?.SetColor(value);
        }
    }

    public LetterViewMode Mode => _mode;

    public IReadOnlyList<DrawingSlot> Slots => _slots;

    /// <summary>Nothing more is painted once the surface is done.</summary>
    public bool IsLocked => IsCompleted;

    /// <summary>Drawing has started: the surface and its painter exist.</summary>
    public bool IsDrawing => _renderTexture is not null;

    /// <summary>The surface the strokes are painted into, once drawing has started.</summary>
    public Texture? RenderTexture => _renderTexture;

    /// <summary>The painter, once drawing has started.</summary>
    public RenderCameraController? RenderCamera => _renderCamera;

    /// <summary>The outline's alpha as it fades in and out.</summary>
    public float ContourAlpha => _contourAlpha;

    /// <summary>The renderers of the details, in list order.</summary>
    public List<Renderer> InnerObjects
    {
        get
        {
            var renderers = new List<Renderer>(_innerObjects.Count);
            foreach (var item in _innerObjects)
            {
                if (item.GetComponent<Renderer>() is { } renderer)
                {
                    renderers.Add(renderer);
                }
            }
            return renderers;
        }
    }

    public void SetCalculateMode(PicProgressMode mode) => ProgressMode = mode;

    /// <summary>Stores the mode; the painting and the outline show only while drawing.</summary>
    public void SetMode(LetterViewMode mode)
    {
        _mode = mode;
        var drawing = mode == LetterViewMode.Draw;
        _drawingRenderer?.Object.SetActive(drawing);
        _contourRenderer?.Object.SetActive(drawing);
        ArmSlots(drawing && _renderTexture is not null);
    }

    /// <summary>In draw mode, makes the surface of the mask's size and its painter; later calls do nothing.</summary>
    public void StartDrawing()
    {
        if (_mode != LetterViewMode.Draw || _renderTexture is not null || _drawingRenderer?.Sprite is not { } sprite)
        {
            return;
        }
        var mask = sprite.Texture;
        _renderTexture = new Texture(mask.Width, mask.Height, "strokes of " + Object.Name, readable: true);
        if (_drawingRenderer.GetComponent<DrawingMaterial>() is { } material)
        {
            material.DrawTex = _renderTexture;
            material.MaskTex = mask;
        }
        if (_spriteRenderer?.Sprite?.Texture is { } own && own.Width == mask.Width && own.Height == mask.Height)
        {
            _coverage = new MaskCoverage(own, _renderTexture);
        }
        _renderCamera = _renderCameraPrefab?.Instantiate(Transform.Position, 0, Object).GetComponent<RenderCameraController>();
        if (_renderCamera is not null)
        {
            _renderCamera.Init(Transform.Position, _drawingRenderer, _renderTexture);
            _renderCamera.SetColor(_color);
        }
        ArmSlots(true);
    }

    /// <summary>The share of the mask painted so far, 0 to 1.</summary>
    public double PaintedShare() => _coverage?.Share ?? 0;

    protected override void OnCreated()
    {
        if (ProgressMode == PicProgressMode.Points)
        {
            for (var i = 0; i < _slots.Count; i++)
            {
                if (_slots[i].IsAlive())
                {
                    _slots[i].Index = i;
                    _slots[i].Initialization(_onSlot);
                }
            }
        }
        ArmSlots(false);
        IsPositioned = false;
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _spriteRenderer?.Enabled = false;
        foreach (var item in _innerObjects)
        {
            item.Object.SetActive(false);
        }
        _drawingRenderer?.Sprite = _maskSprite ?? _drawingRenderer.Sprite;
        Tint(0);
    }

    protected override void OnEnabled()
    {
        // A surface hidden before its outline has come in (a word's letter waits hidden) fades it in when shown.
        if (!_closing && !IsCompleted && _contourAlpha < 1)
        {
            _contourFade = StartRoutine(FadeContourIn());
        }
        if (_closing || IsCompleted)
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

    /// <summary>
    /// The count of painted mask pixels follows the surface stroke by stroke, so the check at a touch-up or a guide
    /// point counts only the last frame's stroke, never the whole picture over again.
    /// </summary>
    protected override void OnLateFrame() => _coverage?.Update();

    protected override void OnDisabled() => Unsubscribe();

    protected override void OnDestroyed()
    {
        Unsubscribe();
        if (_renderCamera.IsAlive())
        {
            _renderCamera!.Release();
        }
        _renderTexture?.Dispose();
        _renderTexture = null;
        _coverage = null;
    }

    /// <summary>
    /// The guide points' colliders are on only while drawing: a letter being dragged must get the touch itself,
    /// and its points must count nothing before there is a surface to measure.
    /// </summary>
    private void ArmSlots(bool armed)
    {
        foreach (var slot in _slots)
        {
            if (slot.IsAlive() && !slot.IsPainted && slot.GetComponent<Collider>() is { } collider)
            {
                collider.Enabled = armed;
            }
        }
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
        if (_mode != LetterViewMode.Draw)
        {
            return;
        }
        _isTouched = true;
        _renderCamera?.DrawLine(position, true);
        if (!IsCompleted)
        {
            OnTouchDownSignal.Dispatch();
        }
    }

    private void Drag(Vec2 previous, Vec2 current)
    {
        if (Gameplay.Paused || _mode != LetterViewMode.Draw)
        {
            return;
        }
        if (_isTouched)
        {
            _renderCamera?.DrawLine(current, false);
        }
        if (!IsCompleted)
        {
            OnDragSignal.Dispatch();
        }
    }

    private void TouchUp()
    {
        if (_mode != LetterViewMode.Draw)
        {
            return;
        }
        _isTouched = false;
        if (IsCompleted || _drawingCompleted)
        {
            return;
        }
        OnTouchUpSignal.Dispatch();
        if (CheckCompletion())
        {
            StartClosing();
        }
    }

    /// <summary>A guide point the finger reached; inert until drawing has started, so a dragged letter's points count nothing.</summary>
    private void OnSlot(int index)
    {
        if (_drawingCompleted || _mode != LetterViewMode.Draw || _renderTexture is null)
        {
            return;
        }
        if (index >= 0 && index < _slots.Count)
        {
            _slots[index].Painted();
        }
        if (CheckCompletion())
        {
            StartClosing();
        }
    }

    private bool CheckCompletion()
    {
        if (ProgressMode == PicProgressMode.Fill)
        {
            _drawingCompleted = FillTest(_completeRatio);
        }
        else if (_slots.Count > 0 && _slots.TrueForAll(static s => s.IsPainted))
        {
            _drawingCompleted = FillTest(_completeRatio);
        }
        return _drawingCompleted;
    }

    /// <summary>Whether the painted share of the mask's opaque pixels reaches <paramref name="ratio"/>; a mask with none fails.</summary>
    private bool FillTest(float ratio)
    {
        if (_coverage is null)
        {
            return false;
        }
        // The painter puts the last stroke down at the end of the frame: what it holds now counts.
        return _coverage.Share >= ratio && _coverage.Share > 0;
    }

    private void StartClosing()
    {
        if (_closing)
        {
            return;
        }
        _closing = true;
        StartRoutine(Closing());
    }

    private IEnumerator Closing()
    {
        yield return Wait.RealSeconds(_disappearDelay);
        _isTouched = false;
        foreach (var item in _innerObjects)
        {
            if (!item.KeepColor)
            {
                item.SetColor(TintOf(_color));
            }
        }
        Unsubscribe();
        if (AnimateDisappear)
        {
            StopRoutine(_contourFade);
            var dt = (float)Time.SmoothDeltaTime;
            for (var alpha = 1f; alpha > 0; alpha = Math.Max(0, alpha - dt))
            {
                Tint(alpha);
                yield return null;
            }
            Tint(0);
            yield return Wait.RealSeconds(1);
            if (_hideOnComplete && _drawingRenderer is not null)
            {
                var own = OwnColor;
                for (var alpha = 1f; alpha > 0; alpha = Math.Max(0, alpha - dt))
                {
                    _drawingRenderer.Color = own.WithAlpha(alpha);
                    yield return null;
                }
                _drawingRenderer.Color = own.WithAlpha(0);
            }
        }
        IsCompleted = true;
        OnLetterFinished?.Invoke(this);
        if (_hideOnComplete)
        {
            Object.Destroy();
        }
    }

    /// <summary>The outline comes in from where it stands, by one smoothed frame time a frame, then rests a second.</summary>
    private IEnumerator FadeContourIn()
    {
        var dt = (float)Time.SmoothDeltaTime;
        while (_contourAlpha < 1)
        {
            Tint(Math.Min(1, _contourAlpha + dt));
            yield return null;
        }
        yield return Wait.RealSeconds(1);
    }

    private Color OwnColor => _spriteRenderer?.Color ?? Color.White;

    private void Tint(float alpha)
    {
        _contourAlpha = alpha;
        _contourRenderer?.Color = OwnColor.WithAlpha(alpha);
    }

    /// <summary>The pen colour with its weaker channels moved towards its strongest: pure red gives (1, 0.4, 0.4).</summary>
    public static Color TintOf(Color c)
    {
        var m = Math.Max(c.R, Math.Max(c.G, c.B));
        static float Toward(float channel, float m) => channel == m ? channel : channel + ((m - channel) * InnerTint);
        return new Color(Toward(c.R, m), Toward(c.G, m), Toward(c.B, m), c.A);
    }
}

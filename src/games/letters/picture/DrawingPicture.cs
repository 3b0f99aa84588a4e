using System;
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Injection;

namespace Letters;

/// <summary>
/// A picture to colour part by part: each part is a drawing surface done when its mask is painted. A burst marks
/// each step; the next part opens in the colour of the one before; after the last part the details of every part
/// show, tinted after the colours used, and two seconds later the picture is finished.
/// </summary>
public sealed class DrawingPicture : PlaceableItem
{
    /// <summary>Seconds the burst of a step stays.</summary>
    private const double BurstSeconds = 1;
    private const double FinalSeconds = 2;

    public readonly Signal OnPicturePartDoneSignal = new();

    public Template? _goldenExplosion;
    public List<DrawingController> _drawingControllers = [];
    public bool _hideOnComplete = true;

    private readonly Action<DrawingController> _partDone;
    private SpriteRenderer? _spriteRenderer;
    private DrawingController? _currentDrawingController;

    public DrawingPicture() => _partDone = PartDone;

    public event Action<DrawingPicture>? OnDrawingFinished;

    /// <summary>The part being painted, or none before the first step.</summary>
    public DrawingController? Current => _currentDrawingController;

    public bool AnimateDisappear
    {
        set
        {
            foreach (var part in _drawingControllers)
            {
                part.AnimateDisappear = value;
            }
        }
    }

    /// <summary>The first step: the burst, and the first part opens.</summary>
    public void StartDrawing() => Step();

    public void SetMode(LetterViewMode mode)
    {
        _mode = mode;
        if (_collider is not null && mode == LetterViewMode.Draw)
        {
            _collider.Enabled = false;
            _spriteRenderer?.Enabled = false;
        }
    }

    /// <summary>Every part's pen: the part being painted takes it at once, the later ones keep it for when they open.</summary>
    public void SetColor(Color color)
    {
        foreach (var part in _drawingControllers)
        {
            part.Color = color;
        }
    }

    public void Show(Vec3 drawingPosition)
    {
        ShowAt(drawingPosition);
        Step();
    }

    protected override void OnCreated()
    {
        IsPositioned = false;
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _spriteRenderer?.Enabled = false;
        _collider ??= GetComponent<Collider>();
        foreach (var part in _drawingControllers)
        {
            part.OnLetterFinished += _partDone;
            part.Object.SetActive(false);
            part.ProgressMode = PicProgressMode.Fill;
        }
    }

    private void PartDone(DrawingController part) => Step();

    private void Step()
    {
        var index = 0;
        if (_currentDrawingController is not null)
        {
            index = _drawingControllers.IndexOf(_currentDrawingController) + 1;
            OnPicturePartDoneSignal.Dispatch();
        }
        StartRoutine(Burst());
        if (index >= _drawingControllers.Count)
        {
            StartRoutine(Final());
            return;
        }
        var next = _drawingControllers[index];
        _currentDrawingController = next;
        next.Object.SetActive(true);
        next.SetMode(LetterViewMode.Draw);
        next.HideOnComplete = false;
        next.StartDrawing();
        if (index > 0)
        {
            next.Color = _drawingControllers[index - 1].Color;
        }
    }

    private IEnumerator Burst()
    {
        var burst = _goldenExplosion?.Instantiate(Transform.Position, 0);
        yield return Wait.Seconds(BurstSeconds);
        burst.DestroyIfAlive();
    }

    private IEnumerator Final()
    {
        _isAnimating = true;
        foreach (var part in _drawingControllers)
        {
            foreach (var detail in part.InnerObjects)
            {
                detail.Object.SetActive(true);
            }
        }
        yield return Wait.RealSeconds(FinalSeconds);
        OnDrawingFinished?.Invoke(this);
        _isAnimating = false;
    }

    protected override void OnArrived() => Log.Info("Item Positioned");
}

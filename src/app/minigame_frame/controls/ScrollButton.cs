using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Numerals.Scripts;

/// <summary>A button held down to scroll a view: its vertical position moves <see cref="_scrollSpeed"/> a second, down or up, unclamped.</summary>
public sealed class ScrollButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public ScrollRect? _scrollRect;

    public bool _isDownScroll;

    /// <summary>Normalized positions a second.</summary>
    public float _scrollSpeed;

    private bool _isButtonDown;

    public void OnPointerDown(PointerEventData pointer) => _isButtonDown = true;

    public void OnPointerUp(PointerEventData pointer) => _isButtonDown = false;

    protected override void OnFrame()
    {
        if (!_isButtonDown || _scrollRect is null)
        {
            return;
        }
        var step = _scrollSpeed * Time.DeltaTime;
        _scrollRect.VerticalNormalizedPosition += _isDownScroll ? -step : step;
    }
}

using Pello.Engine;

namespace Minigames.Numerals.Scripts.DrawingNumber;

/// <summary>One drop of syrup; its colour is its drawing's unless changed.</summary>
public sealed class DrawingBrsush : Component
{
    private Color _color = Color.White;
    private IColored? _renderer;

    public Color Color => _color;

    /// <summary>Keeps <paramref name="color"/> and gives it to the drop's picture.</summary>
    public void ChangeColor(Color color)
    {
        _color = color;
        _renderer?.Color = color;
    }

    protected override void OnCreated() => _renderer = GetComponent<IColored>() ?? GetComponentInChildren<IColored>();
}

namespace Pello.Engine;

/// <summary>Anything drawn with a tint and alpha that tweens and clips may change: renderers, interface graphics.</summary>
public interface IColored
{
    /// <summary>Straight-alpha tint multiplied with the picture.</summary>
    Color Color { get; set; }
}

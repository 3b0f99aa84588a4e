using Pello.Engine;
using Pello.Engine.Injection;

namespace Letters;

/// <summary>A pen colour was chosen on the colour panel: the colour, and the button pressed.</summary>
public sealed class ColorSelectSignal : Signal<Color, ColorButtonView?>
{
}

using Pello.Engine;

namespace Project;

/// <summary>A placeholder of the platform's own pop-ups; it does nothing.</summary>
public sealed class NativePopups : Component
{
}

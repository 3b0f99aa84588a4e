using Pello.Engine;

namespace Project;

/// <summary>Kept for result screens built with it; it does nothing of its own.</summary>
public sealed class StarsScoreView : Component
{
}

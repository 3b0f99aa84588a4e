using Pello.Engine;

namespace Project.Behaviours;

/// <summary>Kept for scenes that clear the navigation history when they start; there is none to clear.</summary>
public sealed class ClearNavHistoryBehaviour : Component
{
}

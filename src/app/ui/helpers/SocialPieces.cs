using Pello.Engine;

namespace Project;

/// <summary>Kept for scenes that carry it; its start does nothing.</summary>
public sealed class SocialInitializer : Component
{
}

/// <summary>Kept for code that names it; it has no behaviour.</summary>
public sealed class SocialManager
{
}

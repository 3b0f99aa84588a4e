using Pello.Engine;

namespace Project;

/// <summary>The place of a push-notification service in a scene; none is connected, so it does nothing.</summary>
public sealed class OnesignalService : Component
{
}

using Pello.Engine;

namespace Games.RoundFrame;

/// <summary>The engine's mark on the lifecycle calls of managers, settings, canvases and panels; nothing inspects it.</summary>
public sealed class GameEngineToken : Component
{
}

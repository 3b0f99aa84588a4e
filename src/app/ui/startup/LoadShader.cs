using Pello.Engine;

namespace Project;

/// <summary>Kept for scenes that carry it: the engine draws without shaders, so there is none to look up again.</summary>
public sealed class LoadShader : Component
{
}

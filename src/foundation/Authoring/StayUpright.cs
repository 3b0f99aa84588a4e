using Pello.Engine;

namespace Tolvo;

/// <summary>Keeps its object upright on screen whatever its parent turns, as the sun's face on its turning rays.</summary>
internal sealed class StayUpright : Component
{
    protected override void OnLateFrame() => Transform.Rotation = 0;
}

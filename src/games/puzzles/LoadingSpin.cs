using Pello.Engine;

namespace Minigames.Puzzles.Scripts;

/// <summary>Turns its object steadily while it is shown: the sign that a board is on its way.</summary>
public sealed class LoadingSpin : Component
{
    /// <summary>Degrees a second.</summary>
    public double Speed = 180;

    protected override void OnFrame() => Transform.LocalRotation -= Speed * Time.UnscaledDeltaTime;
}

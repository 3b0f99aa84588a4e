using Pello.Engine;

namespace Project;

/// <summary>Which pieces of the in-game HUD a scene shows; it sits on the object tagged "GameController".</summary>
public sealed class GameUISettings : Component
{
    public bool showPauseButton = true;

    public bool showHelpButton;

    public bool showTimer = true;

    public bool showScore = true;

    public bool showCountdown = true;
}

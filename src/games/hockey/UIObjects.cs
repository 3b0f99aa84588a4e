/*
 * Carries scene references that Settings hands out through GetUiObjects; each starts null until
 * something assigns it, so readers must allow for null.
 */
using Pello.Engine;
using Pello.Engine.Ui;

namespace Games.PelloHockey;

/// <summary>The round's texts and panels.</summary>
public sealed class UIObjects
{
    public TextRenderer? timerText;

    public TextRenderer? screenTimerText;

    public TextRenderer? scoreText;

    public SceneObject? pausePanel;

    public SceneObject? endGamePanel;

    public SceneObject? tutorialsPanel;

    public SceneObject? canvasInterface;
}

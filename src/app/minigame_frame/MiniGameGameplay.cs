using System;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The gameplay half of a menu game: it plays one object and calls <see cref="GameplayFinish"/> when it is done.
/// Each object gets a fresh star strip, copied from <see cref="ProgressBar"/> at the scene's root and drawn
/// through the scene's camera, which <see cref="Reset"/> removes. A game that gives <see cref="Mechanics"/> has
/// them run one after another, a point on the strip between two; the games here drive their rounds themselves.
/// </summary>
public class MiniGameGameplay : Component
{
    /// <summary>The star strip's template; its root carries the <see cref="LocalProgressBar"/> and its canvas.</summary>
    public Template? ProgressBar;

    /// <summary>The live strip of the object being played, or none.</summary>
    public LocalProgressBar? CurrentProgressBar;

    public Action? GameplayFinish;

    public MiniGameObjectModel? ObjectModel;

    /// <summary>Parts of an object played in order; none by default.</summary>
    public IGameplayMechanic[] Mechanics = [];

    public int CountCurrentMechanic;

    private readonly Action<IGameplayMechanic> _finishMechanic;

    public MiniGameGameplay() => _finishMechanic = FinishMechanic;

    /// <summary>Prepares the half for <paramref name="model"/>: a fresh strip, the finish callback, and the first mechanic when there are any.</summary>
    public virtual void StartGameplay(Action finishGameplay, MiniGameObjectModel model)
    {
        ObjectModel = model;
        CurrentProgressBar = ProgressBar?.Instantiate(null).GetComponent<LocalProgressBar>();
        if (CurrentProgressBar?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Mode = CanvasMode.Camera;
            canvas.Camera = Camera.Main;
        }
        GameplayFinish = finishGameplay;
        if (Mechanics.Length == 0)
        {
            return;
        }
        foreach (var mechanic in Mechanics)
        {
            mechanic.OnMechnicsFinished -= _finishMechanic;
            mechanic.OnMechnicsFinished += _finishMechanic;
        }
        CountCurrentMechanic = 0;
        Mechanics[0].StartMechanic();
    }

    /// <summary>Removes the live strip.</summary>
    public virtual void Reset()
    {
        CurrentProgressBar.DestroyObjectIfAlive();
        CurrentProgressBar = null;
    }

    /// <summary>One mechanic is done: the next starts with a point on the strip, or the object ends after the last.</summary>
    private void FinishMechanic(IGameplayMechanic finished)
    {
        CountCurrentMechanic++;
        if (CountCurrentMechanic < Mechanics.Length)
        {
            CurrentProgressBar?.AddScore(1);
            Mechanics[CountCurrentMechanic].StartMechanic();
            return;
        }
        GameplayFinish?.Invoke();
    }
}

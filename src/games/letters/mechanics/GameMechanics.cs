using System;
using Pello.Engine.Injection;
using InjectionView = Pello.Engine.Injection.View;

namespace Letters;

/// <summary>One activity of a letter's session, on its page; it reports when it is done.</summary>
public abstract class GameMechanics : InjectionView
{
    [Inject]
    public LetterGameplayModel? LetterGameplayModel { get; set; }

    /// <summary>The activity is done: the mechanic, and whether the next page comes at once.</summary>
    public event Action<GameMechanics, bool>? OnMechnicsFinished;

    /// <summary>Raises <see cref="OnMechnicsFinished"/> when anyone listens.</summary>
    public void FinishMechanics(bool rightNow) => OnMechnicsFinished?.Invoke(this, rightNow);
}

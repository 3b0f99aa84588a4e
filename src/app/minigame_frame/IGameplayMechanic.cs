using System;

namespace Minigames.Numerals.Scripts;

/// <summary>A part of a menu game's object, started by the gameplay half; it tells when it has finished.</summary>
public interface IGameplayMechanic
{
    void StartMechanic();

    /// <summary>Raised with the mechanic when it has finished.</summary>
    event Action<IGameplayMechanic> OnMechnicsFinished;
}

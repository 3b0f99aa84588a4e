using System.Collections;
using Pello.Engine;

namespace Minigames.Common;

/// <summary>
/// A hint a component shows while the child is idle: the routine that waits and then brings a hand, and the hand
/// it brought. Stopping the hint stops the routine and takes the hand away, so a stopped hint leaves nothing on the
/// screen.
/// </summary>
public sealed class HintHand
{
    private Routine? _tutorialAnimation;
    private WaypointMovements? _currentHand;

    /// <summary>The hand on the screen, or none.</summary>
    public WaypointMovements? Hand => _currentHand.IsAlive() ? _currentHand : null;

    /// <summary>Stops the hint, then runs <paramref name="routine"/> on <paramref name="owner"/> to bring the next.</summary>
    public void Restart(Component owner, IEnumerator routine)
    {
        Stop();
        _tutorialAnimation = owner.StartRoutine(routine);
    }

    /// <summary>The routine has brought <paramref name="hand"/>; a stop takes it away.</summary>
    public void Shown(WaypointMovements? hand) => _currentHand = hand;

    /// <summary>Ends the routine and takes the hand away.</summary>
    public void Stop()
    {
        _tutorialAnimation?.Stop();
        _tutorialAnimation = null;
        RemoveHand();
    }

    /// <summary>Takes the hand away and lets the routine go on.</summary>
    public void RemoveHand()
    {
        _currentHand.DestroyObjectIfAlive();
        _currentHand = null;
    }
}

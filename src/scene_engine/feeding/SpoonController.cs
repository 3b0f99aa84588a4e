using System.Collections.Generic;
using Pello.Engine;

namespace Vyr.Feeding;

/// <summary>
/// The ladle's bowl: it tells whether it is over the big pot and over how many small pots that could take a
/// portion when it came over them. Leaving a pot undoes exactly the entry it counted, even when that pot has
/// since filled up, so a full ladle never pours from afar.
/// </summary>
public sealed class SpoonController : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    internal int _foveredPotsCount;

    public bool isAboveSourcePot;

    public SmallPotController? currentDestination;

    public BigPotController? sourcePot;

    public List<SmallPotController> destPots = [];

    private readonly HashSet<SmallPotController> _counted = [];

    public bool isAboveDestinationPot => _foveredPotsCount > 0;

    public void OnTriggerEnter(Collider other)
    {
        if (sourcePot is not null && other.Object == sourcePot.Object)
        {
            isAboveSourcePot = true;
            Log.Info("Enter src pot");
            return;
        }
        if (other.Object.GetComponent<SmallPotController>() is { } pot && destPots.Contains(pot) && pot.IsAvailable() && _counted.Add(pot))
        {
            currentDestination = pot;
            _foveredPotsCount++;
            Log.Info("Enter dest pot");
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (sourcePot is not null && other.Object == sourcePot.Object)
        {
            isAboveSourcePot = false;
            Log.Info("Exit src pot");
            return;
        }
        if (other.Object.GetComponent<SmallPotController>() is { } pot && _counted.Remove(pot))
        {
            _foveredPotsCount--;
            Log.Info("Exit dest pot");
        }
    }
}

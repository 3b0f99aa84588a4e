/*
 * Turns the trigger contacts of the spoon's bowl into two flags that CreatureSpoonController reads
 * on release and in each frame. That controller hands over both references in its first frame;
 * while a reference is null, contacts with its object change nothing. A flag goes up on entry and
 * down on the matching exit, so it holds between events without any polling here.
 */
using Pello.Engine;

namespace Vyr.Feeding;

/// <summary>The spoon's bowl: it tells whether it is over the creature or over the pot.</summary>
public sealed class CreatureSpoonBodyController : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public CreatureController? creatureController;

    public PotController? potController;

    public bool isAboveCreature;

    public bool isAbovePot;

    public void OnTriggerEnter(Collider other)
    {
        if (creatureController is not null && other.Object == creatureController.Object)
        {
            isAboveCreature = true;
            Log.Info("Enter creature");
        }
        else if (potController is not null && other.Object == potController.Object)
        {
            isAbovePot = true;
            Log.Info("Enter pot");
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (creatureController is not null && other.Object == creatureController.Object)
        {
            isAboveCreature = false;
            Log.Info("Exit creature");
        }
        else if (potController is not null && other.Object == potController.Object)
        {
            isAbovePot = false;
            Log.Info("Exit pot");
        }
    }
}

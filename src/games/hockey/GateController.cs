using Pello.Engine;
using Tolvo.Audio;

namespace Games.PelloHockey;

/// <summary>
/// The gate's mouth: whatever enters it is a goal for the round to score. A puck is cheered and taken away; a
/// snowball only thuds and stays, and the gate counts nothing more until the object it took in is gone.
/// </summary>
public sealed class GateController : Component, ITriggerEnterHandler
{
    /// <summary>Seconds after a goal before the puck is taken out of the gate.</summary>
    public const float GoalRemoveSeconds = 0.03f;

    public bool goal;
    public SceneObject? puck;

    public event GateEvents? Goal;

    public void OnTriggerEnter(Collider other)
    {
        if (goal || other.GetComponent<PuckController>() is not { } entered)
        {
            return;
        }
        var type = entered.GetTypeObject();
        Goal?.Invoke(type);
        puck = entered.Object;
        if (type == PuckController.TypeObject.SNOWBALL)
        {
            AudioController.PlaySound(HockeySounds.Wrong, StreamGroup.FX);
        }
        else
        {
            AudioControllerBase.PlayVoice(HockeySounds.Goal, 1, false);
            entered.Object.Destroy(GoalRemoveSeconds);
        }
        goal = true;
    }

    protected override void OnFrame()
    {
        if (goal && !puck.IsAlive())
        {
            goal = false;
        }
    }
}

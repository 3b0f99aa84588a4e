using System.Collections.Generic;
using Games.RoundFrame;

namespace Games.PelloDumplings;

/// <summary>
/// The dumpling game on the round frame: its managers, a pause without the menu that does not reach the round, a
/// tutorial button that does nothing, and Pello idling from her hop, silent at the first idle's start.
/// </summary>
public sealed class DumplingsRound : RoundGame
{
    public override bool WaitingHoldsRound => false;

    public override bool TutorialButtonOpensTutorial => false;

    public override PelloAnimationType FirstLoop => PelloAnimationType.PelloIdle4;

    public override PelloAnimationType OverridableRequest => PelloAnimationType.PelloIdle1;

    public override PelloAnimationType[] RandomIdles { get; } = [PelloAnimationType.PelloIdle4, PelloAnimationType.PelloIdle2, PelloAnimationType.PelloIdle3];

    public override List<ManagerBase> CreateManagers() =>
    [
        new DumplingsManager(), new GameManager(), new TimerManager(), new CollectableObjectsManager(), new TutorialManager(),
        new PelloAnimationManager(),
    ];

    public override bool IdleSpeaks(PelloAnimationType type) => type is PelloAnimationType.PelloIdle2 or PelloAnimationType.PelloIdle3 or PelloAnimationType.PelloIdle4;
}

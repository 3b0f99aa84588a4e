using System.Collections.Generic;
using Games.RoundFrame;

namespace Games.PelloBerries;

/// <summary>
/// The berry game on the round frame: its managers, a pause without the menu that holds the round, a tutorial
/// button that opens the tutorial again, and Pello idling from her first loop, speaking at every idle start.
/// </summary>
public sealed class BerriesRound : RoundGame
{
    public override bool WaitingHoldsRound => true;

    public override bool TutorialButtonOpensTutorial => true;

    public override bool RunsBeforePello => false;

    public override bool StepsUnlessPausedOrFinished => false;

    public override bool PauseShowsPausePanel => false;

    public override PelloAnimationType FirstLoop => PelloAnimationType.PelloIdle1;

    public override PelloAnimationType OverridableRequest => PelloAnimationType.PelloIdle4;

    public override PelloAnimationType[] RandomIdles { get; } = [PelloAnimationType.PelloIdle1, PelloAnimationType.PelloIdle2, PelloAnimationType.PelloIdle3];

    public override List<ManagerBase> CreateManagers() =>
    [
        new BerriesManager(), new JarManager(), new BearPawsManager(), new GameManager(), new SmokeManager(),
        new TutorialManager(), new MusicManager(), new PelloAnimationManager(),
    ];

    public override bool IdleSpeaks(PelloAnimationType type) => true;
}

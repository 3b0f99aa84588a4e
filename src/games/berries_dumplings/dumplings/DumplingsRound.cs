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

    public override bool RunsBeforePello => true;

    public override bool StepsUnlessPausedOrFinished => true;

    public override bool PauseShowsPausePanel => true;

    public override PelloAnimationType FirstLoop => PelloAnimationType.PelloIdle4;

    public override PelloAnimationType OverridableRequest => PelloAnimationType.PelloIdle1;

    private static readonly string[] ButterfliesLines = ["22", "29", "130", "140", "162", "314", "766", "810", "225", "229"];

    private static readonly string[] PhotoHuntLines = ["765", "760", "761", "762", "763", "764", "423"];

    private static readonly string[] RiverLines = ["926", "927", "929", "928", "22", "29", "130", "140", "162", "252", "314", "766", "810", "225", "229"];

    public override PelloAnimationType[] RandomIdles { get; } = [PelloAnimationType.PelloIdle4, PelloAnimationType.PelloIdle2, PelloAnimationType.PelloIdle3];

    public override List<ManagerBase> CreateManagers() =>
    [
        new DumplingsManager(), new GameManager(), new TimerManager(), new CollectableObjectsManager(), new TutorialManager(),
        new PelloAnimationManager(),
    ];

    public override bool IdleSpeaks(PelloAnimationType type) => type is PelloAnimationType.PelloIdle2 or PelloAnimationType.PelloIdle3 or PelloAnimationType.PelloIdle4;

    /// <summary>Pello's idle lines by the scene the round runs in; in a scene not listed she says nothing.</summary>
    public override IReadOnlyList<string> IdleLinesIn(string sceneName) => sceneName switch
    {
        "PelloBerries" or "PelloHockey" or "PelloDumplings" or "game_logs" or "game_airplane" or "game_bees" => PelloAnimationManager.IdleLines,
        "game_butterflies" => ButterfliesLines,
        "game_photohunt" => PhotoHuntLines,
        "game_river" => RiverLines,
        _ => [],
    };
}

using System.Collections.Generic;

namespace Games.RoundFrame;

/// <summary>
/// What a game built on the round frame sets apart from the other: its managers, how the shared countdown's pause
/// and the tutorial button reach the round, and how Pello idles and speaks. Everything else of the frame is one.
/// </summary>
public abstract class RoundGame
{
    /// <summary>The game's managers in calling order, each newly made, for one session start.</summary>
    public abstract List<ManagerBase> CreateManagers();

    /// <summary>Whether a pause without the menu (the shared countdown's) holds the round.</summary>
    public abstract bool WaitingHoldsRound { get; }

    /// <summary>Whether the HUD's tutorial button holds the round and opens the tutorial again.</summary>
    public abstract bool TutorialButtonOpensTutorial { get; }

    /// <summary>Whether the session is asked to run before Pello is made, rather than after.</summary>
    public abstract bool RunsBeforePello { get; }

    /// <summary>Whether physics steps reach the round whenever the session is neither paused nor finished, rather than only while it plays.</summary>
    public abstract bool StepsUnlessPausedOrFinished { get; }

    /// <summary>Whether a pause also shows the pause panel of the frame's canvases, when one has it, with its resume button.</summary>
    public abstract bool PauseShowsPausePanel { get; }

    /// <summary>The idle loop Pello starts every session with.</summary>
    public abstract PelloAnimationType FirstLoop { get; }

    /// <summary>The one request type after which a further request is taken while it still waits for its delay.</summary>
    public abstract PelloAnimationType OverridableRequest { get; }

    /// <summary>The idle animations played after a quiet spell, one at random.</summary>
    public abstract PelloAnimationType[] RandomIdles { get; }

    /// <summary>Whether an idle start of this type says one of the idle lines.</summary>
    public abstract bool IdleSpeaks(PelloAnimationType type);

    /// <summary>The lines an idle start picks from in the scene named <paramref name="sceneName"/>; an empty list keeps Pello quiet.</summary>
    public virtual IReadOnlyList<string> IdleLinesIn(string sceneName) => PelloAnimationManager.IdleLines;
}

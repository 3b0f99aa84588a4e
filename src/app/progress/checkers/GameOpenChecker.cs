/*
 * Scans the catalogue against the player's progress and leaves its finding in the shared
 * HappenedEvents.Global. One scan runs on the first frame; later ones follow progress and balance
 * events, heard only while the component is enabled. Each scan starts afresh, as no result is kept
 * here.
 */
using Pello.Engine;
using Project.Events;

namespace Project.Checkers;

/// <summary>
/// Notes, in what happened since the last session, the last catalogue game that still has a mode to open;
/// rechecked whenever the progress, or one of its three goods, changes.
/// </summary>
public sealed class GameOpenChecker : Component, IEventListener<PlayerEvent>, IEventListener<GoodEvent>
{
    public Good? unlimitedGood;

    public Good? allLevelsGood;

    public Good? starsGood;

    public void HandleEvent(PlayerEvent e)
    {
        if (e.Special == PlayerEvent.PROGRESS_UPDATED || e.Special == PlayerEvent.PROGRESS_SYNCHRONIZED)
        {
            Check();
        }
    }

    public void HandleEvent(GoodEvent e)
    {
        // A good left unset matches no event, so its balance changes start no scan.
        if (e.Special == GoodEvent.BALANCE_CHANGED && (Is(starsGood, e) || Is(allLevelsGood, e) || Is(unlimitedGood, e)))
        {
            Check();
        }
    }

    public void Check()
    {
        if (App.GameManager is not { } games || App.Player is not { } player)
        {
            return;
        }
        foreach (var game in games.GetAllGames())
        {
            foreach (var mode in App.GetDifficultiesTypes())
            {
                // GetGameResult creates and keeps an entry for a game that has none, so scanning
                // can add games to the progress.
                if (player.Progress.GetGameResult(game.id) is { } result && result.DifficultyLevels.TryGetValue(mode, out var level) && !level.opened)
                {
                    // The loops run on after a match, so later games overwrite earlier ones: with
                    // closed modes in the first and third of three games, the third stays. Without
                    // a match the previous value remains.
                    HappenedEvents.Global.LastOpenedGame = game;
                }
            }
        }
    }

    protected override void OnFirstFrame() => Check();

    protected override void OnEnabled()
    {
        Notification<PlayerEvent>.AddListener(this);
        Notification<GoodEvent>.AddListener(this);
    }

    protected override void OnDisabled()
    {
        Notification<PlayerEvent>.RemoveListener(this);
        Notification<GoodEvent>.RemoveListener(this);
    }

    private static bool Is(Good? good, GoodEvent e) => good is not null && e.ItemId == good.itemId;
}

using System.Collections.Generic;
using Pello.Engine;
using Project.Events;

namespace Project.Checkers;

/// <summary>
/// Judges a game's achievements during its session: a timed one once, the moment its time has passed; the others
/// at the finish. A goal is more items collected than asked, or a higher score. A completed achievement is
/// recorded in the player's progress, noted for the session's summary and announced on the bus.
/// </summary>
public sealed class GameAchievementsChecker : Component, IGameplayElement
{
    /// <summary>The game whose achievements are judged; none judges the global ones.</summary>
    public Game? game;

    private readonly List<Achievement> _achievementToCheck = [];
    private readonly List<Achievement> _achievementToDelete = [];

    /// <summary>The achievements still open this session.</summary>
    public IReadOnlyList<Achievement> ToCheck => _achievementToCheck;

    public void GameStart(IGameplayContext context)
    {
        _achievementToCheck.Clear();
        if (App.AchievementManager is { } manager)
        {
            _achievementToCheck.AddRange(game is null ? manager.GetGlobalAchievements() : manager.GetAchievementsForGame(game));
        }
    }

    public void GameUpdate(IGameplayContext context)
    {
        foreach (var achievement in _achievementToCheck)
        {
            if (IsCompleted(achievement))
            {
                _achievementToDelete.Add(achievement);
            }
            else if (achievement.actualTime != 0 && context.Time.Value > achievement.actualTime)
            {
                if (IsGoalMet(achievement, context))
                {
                    CompleteAchievement(achievement);
                }
                else
                {
                    _achievementToDelete.Add(achievement);
                }
            }
        }
        foreach (var achievement in _achievementToDelete)
        {
            _achievementToCheck.Remove(achievement);
        }
        _achievementToDelete.Clear();
    }

    public void GameFinish(IGameplayContext context)
    {
        foreach (var achievement in _achievementToCheck)
        {
            if (!IsCompleted(achievement) && !(achievement.actualTime > 0) && IsGoalMet(achievement, context))
            {
                CompleteAchievement(achievement);
            }
        }
    }

    public void CompleteAchievement(Achievement achievement)
    {
        App.Player?.Progress.CompleteAchievement(achievement.id);
        HappenedEvents.Global.CompletedAchievements.Add(achievement);
        Notification<AchievementEvent>.Notify(new AchievementEvent(achievement, AchievementEvent.COMPLETED));
    }

    /// <summary>More of the item than <c>itemAmount</c>, or a score above <c>scoreAmount</c>.</summary>
    public static bool IsGoalMet(Achievement achievement, IGameplayContext context) =>
        (achievement.item is { } item && context.GetItemCount(item.id) > achievement.itemAmount) || context.Score > achievement.scoreAmount;

    protected override void OnEnabled() => Gameplay.AddElement(this);

    protected override void OnDisabled() => Gameplay.RemoveElement(this);

    private static bool IsCompleted(Achievement achievement) => App.Player?.Progress.AchievementIsCompleted(achievement.id) ?? false;
}

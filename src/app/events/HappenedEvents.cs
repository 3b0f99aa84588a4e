using System.Collections.Generic;

namespace Project;

/// <summary>What happened since a game was last launched: the game opened, records, ranks and achievements reached.</summary>
public sealed class HappenedEvents
{
    public static readonly HappenedEvents Global = new();

    public Game? LastOpenedGame { get; set; }

    public bool NewRecordReached { get; set; }

    public bool NewRankReached { get; set; }

    public List<Achievement> CompletedAchievements { get; } = [];

    public bool IsEmpty() => LastOpenedGame is null && !NewRecordReached && !NewRankReached && CompletedAchievements.Count == 0;

    public void Reset()
    {
        LastOpenedGame = null;
        NewRecordReached = false;
        NewRankReached = false;
        CompletedAchievements.Clear();
    }
}

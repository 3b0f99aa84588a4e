using System;
using Tolvo;

namespace Project;

/// <summary>
/// The rank table: named steps on the scale of the player's stars, in ascending order of the stars they need. A
/// rank is reached with exactly its amount. Names are text keys, looked up when a name is asked for.
/// </summary>
public sealed class PlayerRank
{
    private static PlayerRank? _current;

    /// <summary>Text key of the name used below the first rank.</summary>
    public string defaultName = string.Empty;

    public PlayerRankRec[] ranks = [];

    /// <summary>The table every rank question uses; an empty one until another is set.</summary>
    public static PlayerRank current
    {
        get => _current ??= new PlayerRank();
        set => _current = value;
    }

    /// <summary>Turns a name's text key into the text shown: the current language's text table.</summary>
    public static Func<string, string> TextLookup { get; set; } = LocalizationManager.GetString;

    /// <summary>The index of the highest rank <paramref name="amount"/> reaches; −1 below the first rank, for a negative amount or an empty table.</summary>
    public int GetRankIndexByAmount(int amount)
    {
        if (amount < 0 || ranks.Length == 0)
        {
            return -1;
        }
        var next = FirstAbove(amount);
        return next < 0 ? ranks.Length - 1 : next - 1;
    }

    public string GetRankNameByAmount(int amount) => TextLookup(GetRankSystemName(amount));

    /// <summary>The name key of the rank <paramref name="amount"/> reaches, or the default name below the first.</summary>
    public string GetRankSystemName(int amount) => GetRankIndexByAmount(amount) is var rank and >= 0 ? ranks[rank].name : defaultName;

    /// <summary>0 to 1 of the way from the rank reached to the next; 1 once the last is reached or for a negative amount.</summary>
    public float GetNextRankCompletion(int amount)
    {
        if (amount < 0)
        {
            return 1;
        }
        var next = FirstAbove(amount);
        if (next < 0)
        {
            return 1;
        }
        if (next == 0)
        {
            return (float)amount / ranks[0].amount;
        }
        var previous = ranks[next - 1].amount;
        return (float)(amount - previous) / (ranks[next].amount - previous);
    }

    /// <summary>The stars rank <paramref name="rank"/> needs, the last rank's at or past the end; 0 for an empty table.</summary>
    public int GetRankAmount(int rank) => ranks.Length == 0 ? 0 : ranks[Math.Min(rank, ranks.Length - 1)].amount;

    public string GetRankName(int rank) => TextLookup(ranks.Length == 0 ? defaultName : ranks[Math.Min(rank, ranks.Length - 1)].name);

    /// <summary>The stars the next rank after the one reached needs; 0 for an empty table.</summary>
    public int GetNextAmount(int amount) => ranks.Length == 0 ? 0 : GetRankAmount(GetRankIndexByAmount(amount) + 1);

    /// <summary><paramref name="text"/> with every "{rank}" replaced by the name of the rank <paramref name="amount"/> reaches.</summary>
    public string FormatText(string text, int amount) => text.Replace("{rank}", GetRankNameByAmount(amount), StringComparison.Ordinal);

    private int FirstAbove(int amount)
    {
        for (var i = 0; i < ranks.Length; i++)
        {
            if (ranks[i].amount > amount)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>One rank: its name's text key and the stars it needs.</summary>
    public sealed class PlayerRankRec
    {
        public string name = "Ранг";

        public int amount = 1;
    }
}

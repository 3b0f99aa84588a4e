using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>The logs game's own tuning for one difficulty mode.</summary>
public sealed class LogsGameParameters : GameParametersBase
{
    /// <summary>The pace of Pello's sawing: the time scale of her sawing animation.</summary>
    [JsonField]
    public float sawingSpeed = 1;

    /// <summary>The weight of ordinary logs against bad ones.</summary>
    [JsonField]
    public float goodRatio = 2;

    /// <summary>The weight of bad logs against ordinary ones.</summary>
    [JsonField]
    public float badRatio = 1;

    /// <summary>Logs in the box at most.</summary>
    [JsonField]
    public int maxLogsInBox = 8;

    /// <summary>The strength of a new log's first push, in world units a second.</summary>
    [JsonField]
    public float fallSpeed = 300;

    /// <summary>The smallest wave of logs.</summary>
    [JsonField]
    public int logsCountFrom = 1;

    /// <summary>The largest wave of logs, itself included.</summary>
    [JsonField]
    public int logsCountTo = 2;
}

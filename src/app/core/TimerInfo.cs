using System;
using Pello.Engine;

namespace Project;

/// <summary>When a named timer started, in UTC.</summary>
public sealed class TimerInfo
{
    [JsonField]
    public DateTime startedAt;
}

namespace Project;

/// <summary>Statistics of one game session; it holds nothing yet.</summary>
public sealed record GameSessionStat;

namespace Ombra.Core;

/// <summary>Smoothed frame times and their running sums, in seconds.</summary>
public readonly record struct GameTime(double DeltaTime, double UnscaledDeltaTime, double TotalTime, double UnscaledTotalTime);

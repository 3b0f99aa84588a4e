using System;

namespace Pello.Sounds;

/// <summary>A mistake in a source file, told with its file and line so that it can be mended there.</summary>
public sealed class SourceError(string where, string message) : Exception($"{where}: {message}")
{
    public string Where { get; } = where;
}

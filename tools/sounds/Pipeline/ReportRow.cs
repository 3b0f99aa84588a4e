using System.Collections.Generic;

namespace Pello.Sounds;

/// <summary>One line of the table: a sound, what its clip measured, what became of it in this run, and what is wrong with it.</summary>
public sealed record ReportRow(SoundSource Source, string Status, Levels? Levels, double? JoinStep, (int Matched, int Total)? Heard, IReadOnlyList<string> Problems);

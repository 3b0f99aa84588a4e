using System.Collections.Generic;

namespace Pello.Sounds;

/// <summary>A note or chord: its start and length in ticks, its keys, and how hard it is played.</summary>
public sealed record TuneNote(int Start, int Length, IReadOnlyList<int> Keys, int Velocity);

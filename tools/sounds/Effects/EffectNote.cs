using System.Collections.Generic;

namespace Pello.Sounds;

/// <summary>One generated sound of an effect: when it starts, how loud against the others, and the sox chain that makes it.</summary>
public sealed record EffectNote(double StartSeconds, double GainDb, IReadOnlyList<string> Sox);

using System;
using System.Collections;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// How far each part of a character may turn either way from its drawn place, in degrees: as far as its joint's
/// overlapping circles still close the gap. Written as data, <c>new JointLimits { { "head", 15 }, { "arm_l", 100 } }</c>,
/// and given to the rig, which holds every animated turn to it.
/// </summary>
public sealed class JointLimits : IEnumerable<KeyValuePair<string, double>>
{
    private readonly Dictionary<string, double> _degrees = new(StringComparer.Ordinal);

    /// <summary>The limit of a part, or none when it may turn freely.</summary>
    public double? this[string part] => _degrees.TryGetValue(part, out var d) ? d : null;

    /// <summary>Sets a part's limit; a negative one counts as its size.</summary>
    public void Add(string part, double degrees) => _degrees[part] = Math.Abs(degrees);

    public IEnumerator<KeyValuePair<string, double>> GetEnumerator() => _degrees.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

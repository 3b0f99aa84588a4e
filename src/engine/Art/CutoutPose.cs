using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// A pose of a cut-out rig in the drawing's own terms: turns in degrees, positive clockwise as in the file, and
/// the alternatives to show. Written as an initialiser:
/// <code>new CutoutPose { Turns = { ["arm_r"] = -76, ["head"] = -6 }, Shows = { "mouth_open" } }</code>
/// </summary>
public sealed class CutoutPose
{
    public string Name { get; init; } = string.Empty;

    /// <summary>Degrees by part id; parts not named stand straight.</summary>
    public Dictionary<string, double> Turns { get; } = new(StringComparer.Ordinal);

    /// <summary>Alternatives to show; sets not named show the file's own choice.</summary>
    public List<string> Shows { get; } = [];

    public override string ToString() => Name;
}

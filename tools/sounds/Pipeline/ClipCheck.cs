/*
 * Compares a clip's measurements with limits shared by all clips and with the length range of its
 * own rules, and returns a message for each limit broken.
 */
using System;
using System.Collections.Generic;

namespace Pello.Sounds;

/// <summary>The checks every finished clip must pass: not silent, not clipped, a sane length, and a seamless loop.</summary>
public static class ClipCheck
{
    /// <summary>
    /// The tests are independent, so one clip can report several problems; an empty list means it
    /// passed.
    /// </summary>
    public static IReadOnlyList<string> Problems(Levels levels, double? joinStep, ClipRules rules)
    {
        var problems = new List<string>();
        if (levels.RmsDb < ClipRules.RmsFloorDb)
        {
            problems.Add(FormattableString.Invariant($"silent: RMS {levels.RmsDb:0.0} dBFS is under {ClipRules.RmsFloorDb}"));
        }
        // A peak exactly at the ceiling fails, while the other limits allow their exact value.
        if (levels.PeakDb >= ClipRules.PeakCeilingDb)
        {
            problems.Add(FormattableString.Invariant($"clipped: peak {levels.PeakDb:0.00} dBFS is not under {ClipRules.PeakCeilingDb}"));
        }
        if (levels.Seconds < rules.MinSeconds || levels.Seconds > rules.MaxSeconds)
        {
            problems.Add(FormattableString.Invariant($"length {levels.Seconds:0.00} s is outside {rules.MinSeconds} to {rules.MaxSeconds} s"));
        }
        // A null join step compares as false, so a clip without a measured join passes.
        if (joinStep > ClipRules.MaxJoinStepRatio)
        {
            problems.Add(FormattableString.Invariant($"the loop join steps {joinStep:0.0} times a typical step (at most {ClipRules.MaxJoinStepRatio})"));
        }
        return problems;
    }
}

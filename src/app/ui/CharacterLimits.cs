using Pello.Engine;

namespace Project;

/// <summary>
/// How far each part of a character may turn either way from its drawn place, in degrees: as far as its joint's
/// overlapping circles still close the gap. Head 15, body 10, legs 30, arms 100, forearms 90; the penguin's
/// flippers only 40.
/// </summary>
public static class CharacterLimits
{
    public const string Penguin = "penguin";

    private const double Forearm = 90;
    private const double Flipper = 40;

    /// <summary>The limits of <paramref name="character"/> ("pello", "bear", "penguin").</summary>
    public static JointLimits Of(string character)
    {
        var forearm = character == Penguin ? Flipper : Forearm;
        return new JointLimits
        {
            { "head", 15 },
            { "body", 10 },
            { "leg_l", 30 },
            { "leg_r", 30 },
            { "arm_l", 100 },
            { "arm_r", 100 },
            { "forearm_l", forearm },
            { "forearm_r", forearm },
        };
    }
}

/*
 * Maps a pose name to a newly built CutoutPose holding the part turns and the alternative drawings
 * to show, which a caller passes to a rig's SetPose.
 */
namespace Pello.Engine.Tests;

/// <summary>Pello's poses as the art direction gives them.</summary>
internal static class PelloPoses
{
    /// <summary>
    /// A name outside the three cases gives a pose with no turns or shows added, not an error, so a
    /// misspelt name passes here unnoticed.
    /// </summary>
    public static CutoutPose Named(string name) => name switch
    {
        "Wave" => new CutoutPose
        {
            Name = name,
            Turns = { ["arm_r"] = -76, ["forearm_r"] = -52, ["head"] = -6 },
            Shows = { "hand_r_open", "mouth_open" },
        },
        "Cheer" => new CutoutPose
        {
            Name = name,
            Turns = { ["arm_l"] = 84, ["arm_r"] = -84, ["forearm_l"] = 26, ["forearm_r"] = -26, ["leg_l"] = 16, ["leg_r"] = -22 },
            Shows = { "hand_l_open", "hand_r_open", "eyes_happy", "mouth_open" },
        },
        "Sad" => new CutoutPose
        {
            Name = name,
            Turns = { ["head"] = -8, ["puff_l"] = -18, ["puff_r"] = 18, ["arm_l"] = -5, ["arm_r"] = 5 },
            Shows = { "eyes_sad", "brows_sad", "mouth_sad" },
        },
        _ => new CutoutPose { Name = name },
    };
}

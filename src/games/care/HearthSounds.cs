/*
 * Keeps the hearth room's music and voice ids as compile-time strings and gathers the voice ids in
 * one array. Twelve steps have two ids each, the request and a twin ending in "_done", which suit
 * the Voice of a StatePrompt and of a StatePraise; the cat's line has no twin.
 */
namespace Games.Care;

/// <summary>The hearth room's voice lines: what Pello asks for at each step and the praise once it is done, and the cat's answer to a touch.</summary>
public static class HearthSounds
{
    /// <summary>
    /// Follows the track shared by the care scenes, so a change to CareScene.Music reaches this
    /// room as well.
    /// </summary>
    public const string Music = CareScene.Music;

    public const string Webs = "hearth_webs";
    public const string WebsDone = "hearth_webs_done";
    public const string Puddles = "hearth_puddles";
    public const string PuddlesDone = "hearth_puddles_done";
    public const string Broom = "hearth_broom";
    public const string BroomDone = "hearth_broom_done";
    public const string Mirror = "hearth_mirror";
    public const string MirrorDone = "hearth_mirror_done";
    public const string Boots = "hearth_boots";
    public const string BootsDone = "hearth_boots_done";
    public const string Logs = "hearth_logs";
    public const string LogsDone = "hearth_logs_done";
    public const string Laundry = "hearth_laundry";
    public const string LaundryDone = "hearth_laundry_done";
    public const string Powder = "hearth_powder";
    public const string PowderDone = "hearth_powder_done";
    public const string Can = "hearth_can";
    public const string CanDone = "hearth_can_done";
    public const string Cushion = "hearth_cushion";
    public const string CushionDone = "hearth_cushion_done";
    public const string Candle = "hearth_candle";
    public const string CandleDone = "hearth_candle_done";
    public const string Fire = "hearth_fire";
    public const string FireDone = "hearth_fire_done";
    public const string Cat = "hearth_cat";

    /// <summary>
    /// Filled by hand with twelve pairs and Cat, 25 ids; a constant added above stays out until it
    /// is listed here too. Music is not among them.
    /// </summary>
    public static readonly string[] Voices =
    [
        Webs, WebsDone, Puddles, PuddlesDone, Broom, BroomDone, Mirror, MirrorDone, Boots, BootsDone, Logs, LogsDone,
        Laundry, LaundryDone, Powder, PowderDone, Can, CanDone, Cushion, CushionDone, Candle, CandleDone, Fire, FireDone, Cat,
    ];
}

using Pello.Engine;
using Project;

namespace Games.PelloHockey;

/// <summary>
/// Pello's animations on the rink, by the names her reactions ask for: her cheer, her sad droop and her idle peek
/// are her own animations of the menus; the stroke is the rink's own, a swing of the stick in her right hand.
/// </summary>
internal static class PelloHockeyAnimations
{
    /// <summary>Seconds of the stroke as drawn; it plays three times faster.</summary>
    private const double StrokeLength = 1.2;

    private static ClipLibrary? _library;

    public static ClipLibrary Library => _library ??= Build();

    private static ClipLibrary Build()
    {
        var own = PelloAnimations.Library;
        var library = new ClipLibrary();
        foreach (var (name, source) in new[]
        {
            (PelloAnimations.Rest, PelloAnimations.Rest),
            (PelloAnimations.Blink, PelloAnimations.Blink),
            (PelloAnimationController.Joy, PelloAnimations.FunnyJump),
            (PelloAnimationController.Sad, PelloAnimations.SadDroop),
            (PelloAnimationController.Idle, PelloAnimations.IdleWave),
        })
        {
            if (own[source] is { } clip)
            {
                library.Add(name == source ? clip : clip.CopyAs(name));
            }
        }
        library.Add(Stroke());
        return library;
    }

    /// <summary>Draws the stick back over her shoulder, swings it down through the puck and follows through.</summary>
    private static AnimationClip Stroke() => new PelloMotion(PelloAnimationController.Kick, StrokeLength, PelloRig.PixelsPerUnit)
        .Squash((0, 1), (0.25, 0.95), (0.5, 1.02), (0.8, 1), (StrokeLength, 1))
        .Turn("body", (0, 0), (0.3, 6), (0.5, -7), (0.8, -3), (StrokeLength, 0))
        .Turn("head", (0, 0), (0.3, 3), (0.5, -6), (0.9, -2), (StrokeLength, 0))
        .Turn("arm_r", (0, 0), (0.3, 70), (0.5, -25), (0.75, -15), (StrokeLength, 0))
        .Turn("forearm_r", (0, 0), (0.3, 40), (0.5, -20), (0.8, -8), (StrokeLength, 0))
        .Turn("arm_l", (0, 0), (0.3, -12), (0.5, 10), (0.9, 4), (StrokeLength, 0))
        .Turn("leg_l", (0, 0), (0.3, 6), (0.5, -8), (0.9, 0), (StrokeLength, 0))
        .Turn("leg_r", (0, 0), (0.3, -4), (0.5, 10), (0.9, 0), (StrokeLength, 0))
        .Turn("puff_l", (0, 0), (0.35, 6), (0.55, -10), (0.8, 6), (1, -2), (StrokeLength, 0))
        .Turn("puff_r", (0, 0), (0.35, 6), (0.55, -10), (0.8, 6), (1, -2), (StrokeLength, 0))
        .Face(0.1, "open", "calm", "oh")
        .Face(0.5, "happy", "calm", "open")
        .Face(1.05, "open", "calm", "smile")
        .Build();
}

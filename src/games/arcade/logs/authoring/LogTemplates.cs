using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The log and the little pictures the logs game makes as it plays. A log is its rules and body on the root (a
/// solid box for its bark, and a touch area for a finger, as large or larger) over its four pictures, one per kind, of which its
/// rules show one.
/// </summary>
internal static class LogTemplates
{
    public const string FlamesName = "flames";

    /// <summary>A log's drawing order on its layer: above the box's far wall, below its front.</summary>
    public const int LogOrder = 10;

    private static readonly string[] Pictures = ["log_good", "log_bad", "log_clock", "log_gold"];

    private const float SparksSeconds = 0.5f;
    private const float SmokeSeconds = 1.2f;
    private const double SmokeRise = 90;
    private const float HeartSeconds = 1;
    private const double HeartRise = 110;

    public static readonly Template Log = new("Log", BuildLog);

    public static readonly Template Sparks = new("Sparks", static () => new SceneObject("Sparks")
    {
        Components = { new vq_tapPoof { fadeTime = SparksSeconds } },
        Children = { LogsArt.Prop("sparks", LogsArt.Scale, ArcadeLayers.Effects) },
    });

    public static readonly Template Smoke = Riser("Smoke", "smoke", SmokeSeconds, SmokeRise);

    public static readonly Template Heart = Riser("Heart", "heart", HeartSeconds, HeartRise);

    private static SceneObject BuildLog()
    {
        var pictures = new SceneObject[Pictures.Length];
        var size = LogsArt.LogShape.Size * LogsArt.Scale;
        var middle = new Vec2(LogsArt.LogShape.Center.X - LogsArt.LogMiddle.X, LogsArt.LogMiddle.Y - LogsArt.LogShape.Center.Y) * LogsArt.Scale;
        var touch = new BoxCollider { Size = size, Offset = middle, IsTrigger = true };
        var root = new SceneObject("Log")
        {
            Components =
            {
                new vq_Log { logObjects = pictures, touchArea = touch },
                new Rigidbody { Mass = 1 },
                new BoxCollider { Size = size, Offset = middle },
                touch,
            },
        };
        for (var i = 0; i < Pictures.Length; i++)
        {
            pictures[i] = root.Add(LogsArt.Prop(Pictures[i], LogsArt.Scale, ArcadeLayers.Play, LogOrder, LogsArt.LogMiddle));
        }
        return root;
    }

    /// <summary>A prop picture that rises and fades where it is made.</summary>
    private static Template Riser(string name, string prop, float seconds, double rise) => new(name, () => new SceneObject(name)
    {
        Components = { new Rising { lifetime = seconds, speed = rise } },
        Children = { LogsArt.Prop(prop, LogsArt.Scale, ArcadeLayers.Effects) },
    });
}

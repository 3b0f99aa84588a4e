using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The butterflies as templates: a butterfly is its rules on the root, which the ring places, a child "sprite" that
/// carries its animator (held in a pause), a node that bobs, and under it the cut-out rig showing the kind's wings
/// in every wing frame, and its crown or clock.
/// </summary>
internal static class ButterflyTemplates
{
    /// <summary>Points an ordinary butterfly is worth.</summary>
    public const int Points = 10;

    public const string SpriteName = "sprite";

    /// <summary>The butterflies draw above the glows behind them.</summary>
    private const int RigOrder = 10;

    private static readonly string[] WingFrames = ["open", "half", "shut"];

    public static readonly ButterflyKind[] Ordinary =
    [
        new("OrangeButterfly", "orange", vq_butterfly.TButterfly.ordinary, Points),
        new("PurpleButterfly", "purple", vq_butterfly.TButterfly.ordinary, Points),
        new("RedButterfly", "red", vq_butterfly.TButterfly.ordinary, Points),
        new("BlueButterfly", "blue", vq_butterfly.TButterfly.ordinary, Points),
    ];

    public static readonly ButterflyKind Gold = new("GoldButterfly", "gold", vq_butterfly.TButterfly.gold, ArcadeRewards.GoldPoints, Hat: "hat_crown");

    public static readonly ButterflyKind Clock = new("ClockButterfly", "clock", vq_butterfly.TButterfly.time, ArcadeRewards.ClockSeconds, Cargo: "cargo_clock");

    /// <summary>How far each part may turn either way, as its drawing allows.</summary>
    private static readonly JointLimits Limits = new()
    {
        { "head", 10 },
        { "antennae", 12 },
    };

    public static Template Of(ButterflyKind kind) => new(kind.Name, () => Build(kind));

    private static SceneObject Build(ButterflyKind kind)
    {
        var rigObject = CutoutRig.Build(ButterfliesArt.Butterfly, 1 / ButterfliesArt.ButterflyScale, Limits) ?? new SceneObject("butterfly");
        if (rigObject.GetComponent<CutoutRig>() is { } rig)
        {
            rig.SortingLayer = ArcadeLayers.ActiveObjects;
            rig.Order = RigOrder;
            foreach (var frame in WingFrames)
            {
                Show(rig, frame + "_" + kind.Wings);
            }
            Show(rig, kind.Hat);
            Show(rig, kind.Cargo);
        }
        var sprite = new SceneObject(SpriteName)
        {
            Components =
            {
                new Animator { Controller = ButterflyAnimations.Controller },
                new vq_AnimatorPausable(),
            },
            Children = { new SceneObject(ButterflyAnimations.BobNode) { Children = { rigObject } } },
        };
        return new SceneObject(kind.Name)
        {
            Components = { new vq_butterfly { butType = kind.Type, reward = kind.Reward } },
            Children = { sprite },
        };
    }

    private static void Show(CutoutRig rig, string part) => rig.Part(part)?.GetComponent<CutoutPart>()?.Show(true);
}

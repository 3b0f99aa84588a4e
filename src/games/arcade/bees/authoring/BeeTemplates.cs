using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The bees and their bursts as templates. A bee is its rules on the root (tapper, walker, look, a round touch
/// area and a tap gesture), a child "sprite" that faces it and carries its animator, and under that its cut-out
/// rig, drawn mirrored inside a picture that is mirrored back, so that the pupils' rule turns them towards the
/// barrel whichever way the bee faces.
/// </summary>
internal static class BeeTemplates
{
    public const string ShieldPiece = "Assets/Bees/ShieldPiece";
    public const string HelmetPiece = "Assets/Bees/HelmetPiece";

    /// <summary>World radius a finger may land within to tap a bee: a good way round its drawing (some 65), as a bee in flight is hard to hit.</summary>
    private const double TouchRadius = 95;

    /// <summary>The pupils slide about 8 file units either way.</summary>
    private const float PupilTravel = 8;

    /// <summary>A special bee's halo at this share of its 260-unit drawing: a little wider than the bee.</summary>
    private const double HaloScale = 0.75;

    /// <summary>The tap's burst at this share of its 200-unit drawing: its rays, 60 to 95 world units out, ring a bee rather than cover it.</summary>
    private const double TapBurstScale = 1.1;

    private const float BurstSeconds = 0.45f;
    private const float PoofSeconds = 0.6f;
    private const float BlastSeconds = 0.7f;

    /// <summary>The weight of each ordinary kind in the picker, in the order of <see cref="Ordinary"/>.</summary>
    public static readonly int[] OrdinaryWeights = [6, 3, 2];

    public static readonly BeeKind Plain = new("Bee", 1, 10, vq_beeTapper.beeEffects.score, "hat_none", "cargo_none", 7);
    public static readonly BeeKind Helmeted = new("HelmetBee", 2, 20, vq_beeTapper.beeEffects.score, "hat_helmet", "cargo_none", 8);
    public static readonly BeeKind Armoured = new("ArmouredBee", 3, 30, vq_beeTapper.beeEffects.score, "hat_helmet", "cargo_shield", 9);
    public static readonly BeeKind Gold = new("GoldBee", 1, 50, vq_beeTapper.beeEffects.gold, "hat_crown", "cargo_coin", 6, Halo: "glow_gold");
    public static readonly BeeKind Clock = new("ClockBee", 1, 5, vq_beeTapper.beeEffects.time, "hat_none", "cargo_clock", 7, Halo: "glow_clock");
    public static readonly BeeKind Dynamite = new("DynamiteBee", 1, 0, vq_beeTapper.beeEffects.tnt, "hat_none", "cargo_dynamite", 7);

    public static readonly BeeKind[] Ordinary = [Plain, Helmeted, Armoured];

    private static readonly Template TapBurst = Burst("TapBurst", "tap_burst", TapBurstScale, BurstSeconds);
    private static readonly Template Poof = Burst("Poof", "poof", 0.65, PoofSeconds);
    private static readonly Template BlastBurst = Burst("Blast", "blast", 2.1, BlastSeconds);
    private static readonly Template Trail = new("Sparkles", BuildTrail);

    /// <summary>The limits each part of the bee may turn, as its drawing allows; read by every bee built, changed by none.</summary>
    private static readonly JointLimits Limits = new()
    {
        { "head", 8 },
        { "body", 10 },
        { "leg_l", 30 },
        { "leg_r", 30 },
        { "arm_l", 20 },
        { "antennae", 10 },
    };

    public static Template Of(BeeKind kind) => new(kind.Name, () => BuildBee(kind));

    /// <summary>Makes the tumbling armour pieces resources, once per run.</summary>
    public static void Register()
    {
        if (Resources.Load<Template>(ShieldPiece) is not null)
        {
            return;
        }
        Resources.Register(ShieldPiece, new Template("Shield", static () => Piece("Shield", "shield")));
        Resources.Register(HelmetPiece, new Template("Helmet", static () => Piece("Helmet", "helmet")));
    }

    private static SceneObject BuildBee(BeeKind kind)
    {
        var rigObject = CutoutRig.Build(BeesArt.Bee, 1, Limits) ?? new SceneObject("bee");
        var rig = rigObject.GetComponent<CutoutRig>();
        if (rig is not null)
        {
            rig.SortingLayer = ArcadeLayers.ActiveObjects;
            Wear(rig, kind.Hat);
            Wear(rig, kind.Cargo);
        }
        var middle = BeesArt.BeeMiddle - BeesArt.BeeFeet;
        rigObject.Transform.LocalScale = new Vec3(-1, 1, 1);
        rigObject.Transform.LocalPosition = new Vec3(-middle.X, middle.Y, 0);
        var faceDistance = PupilTravel / (float)BeesArt.BeeScale;
        var sprite = new SceneObject(vq_beeTapper.SpriteName)
        {
            Components = { new Animator { Controller = BeeAnimations.Controller } },
            Children = { new SceneObject(BeeAnimations.Squash) { Children = { rigObject } } },
        };
        sprite.Transform.LocalScale = new Vec3(-BeesArt.BeeScale, BeesArt.BeeScale, 1);
        var root = new SceneObject(kind.Name)
        {
            Components =
            {
                new vq_beeTapper
                {
                    health = kind.Health,
                    reward = kind.Reward,
                    beeEffect = kind.Effect,
                    tapPoof = [TapBurst],
                    deathPoof = [kind.Effect == vq_beeTapper.beeEffects.tnt ? BlastBurst : Poof],
                    eye1 = rig?.Part("pupil_l"),
                    eye2 = rig?.Part("pupil_r"),
                    eye1dist = faceDistance,
                    eye2dist = faceDistance,
                    additionalAsset = kind.Halo is null ? null : Trail,
                },
                new SplineWalker { duration = kind.FlightSeconds, mode = SplineWalkerMode.Once },
                new BeeLook { rig = rig },
                new CircleCollider { Radius = TouchRadius },
                new TapGesture(),
            },
            Children = { sprite },
        };
        if (kind.Halo is { } halo)
        {
            // After the picture, whose place as the first child the clock's glow needs, but drawn behind it.
            root.Add(PropPicture(halo, HaloScale, ArcadeLayers.ActiveObjects, order: -1));
        }
        return root;
    }

    private static void Wear(CutoutRig rig, string part) => rig.Part(part)?.GetComponent<CutoutPart>()?.Show(true);

    /// <summary>A prop picture that pops and fades where it is made.</summary>
    private static Template Burst(string name, string prop, double scale, float seconds) => new(name, () => new SceneObject(name)
    {
        Components = { new vq_tapPoof { fadeTime = seconds } },
        Children = { PropPicture(prop, scale, ArcadeLayers.Effects) },
    });

    private static SceneObject Piece(string name, string prop) => new(name)
    {
        Components = { new FallingPiece() },
        Children = { PropPicture(prop, BeesArt.BeeScale, ArcadeLayers.Effects) },
    };

    /// <summary>A prop of the props drawing, centred on its object, at <paramref name="scale"/> of its file size.</summary>
    public static SceneObject PropPicture(string prop, double scale, string layer, int order = 0) => new(prop)
    {
        Components =
        {
            new ArtRenderer
            {
                Art = VectorArt.Load(BeesArt.Props)?.Part(prop),
                PixelsPerUnit = 1 / scale,
                SortingLayer = layer,
                Order = order,
            },
        },
    };

    /// <summary>Twinkles trailing behind a special bee, fading when it is gone.</summary>
    private static SceneObject BuildTrail() => new("Sparkles")
    {
        Components =
        {
            new vq_bee_follower { lifetime = 0.6f },
            new ParticleSystem
            {
                Sprite = BeeSprites.Of().Sparkle,
                RateOverTime = 9,
                StartLifetime = new ValueRange(0.5, 0.8),
                StartSize = new ValueRange(14, 24),
                StartSpeed = new ValueRange(10, 30),
                StartRotation = new ValueRange(0, 45),
                Shape = ParticleShape.Circle,
                ShapeRadius = 40,
                Space = SimulationSpace.World,
                SizeOverLifetime = Curve.Smooth((0, 0.3), (0.3, 1), (1, 0)),
                SortingLayer = ArcadeLayers.ActiveObjects,
            },
        },
    };
}

using System;
using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The plane game's templates: the apple (its rules, a round trigger and its picture, tagged "collectable"), the
/// ready-made apple sets, the obstacle with its three variants tagged "obstacle" (0 the rain cloud, 1 the wall
/// standing up from below, 2 the thundercloud high up), and the bursts of a bomb and of a bump.
/// </summary>
internal static class PlaneTemplates
{
    /// <summary>Apples draw above their glows, the plane above the apples.</summary>
    public const int AppleOrder = 5;

    private const float BlastSeconds = 0.7f;
    private const float BumpSeconds = 0.5f;
    private const double BumpScale = 0.8;

    public static readonly Template Apple = new("Apple", static () => BuildApple(vq_Apple.TApple.good));

    public static readonly Template Obstacle = new("Obstacle", BuildObstacle);

    /// <summary>The sets: an arch of seven, a ring of eight round a bomb, and a block of three rows of four.</summary>
    public static readonly Template[] Sets =
    [
        new("Arch", static () => Set("Arch", Arch(), 7)),
        new("Ring", static () => Set("Ring", Ring(), 4)),
        new("Block", static () => Set("Block", Block(), 5)),
    ];

    private static readonly Template Blast = Burst("Blast", "bomb_burst", PlaneArt.BlastScale, BlastSeconds);
    private static readonly Template BumpStars = Burst("Bump", "bump", BumpScale, BumpSeconds);

    /// <summary>A piece of the props drawing at <paramref name="scale"/> of its file size, its <paramref name="pivot"/> (file units of its box) on its object; its middle when none.</summary>
    public static SceneObject Picture(string prop, double scale, string layer, int order = 0, Vec2? pivot = null) => new(prop)
    {
        Components =
        {
            new ArtRenderer
            {
                Art = VectorArt.Load(PlaneArt.Props)?.Part(prop),
                PixelsPerUnit = 1 / scale,
                Pivot = pivot,
                SortingLayer = layer,
                Order = order,
            },
        },
    };

    private static SceneObject BuildApple(vq_Apple.TApple type)
    {
        var props = VectorArt.Load(PlaneArt.Props);
        return new SceneObject("Apple")
        {
            Tag = vq_Apple.CollectableTag,
            Components =
            {
                new vq_Apple
                {
                    good = props?.Part("apple_good"),
                    bomb = props?.Part("apple_bomb"),
                    gold = props?.Part("apple_gold"),
                    time = props?.Part("apple_time"),
                    boost = props?.Part("apple_boost"),
                    appleType = type,
                    blastPoof = Blast,
                },
                new CircleCollider { Radius = PlaneArt.AppleRadius, IsTrigger = true },
            },
            Children = { Picture("apple_good", 1, ArcadeLayers.ActiveObjects, AppleOrder, PlaneArt.AppleMiddle) },
        };
    }

    /// <summary>A set: its apples at their places from its origin, keeping the slots free that it covers.</summary>
    private static SceneObject Set(string name, AppleSpot[] apples, int slots)
    {
        var set = new SceneObject(name) { Components = { new vq_AppleSkip { amountToSkip = slots } } };
        foreach (var spot in apples)
        {
            var apple = BuildApple(spot.Type);
            apple.Transform.LocalPosition = new Vec3(spot.At, 0);
            set.Add(apple);
        }
        return set;
    }

    private static AppleSpot[] Arch()
    {
        const int count = 7;
        var apples = new AppleSpot[count];
        for (var i = 0; i < count; i++)
        {
            apples[i] = new AppleSpot(new Vec2(i * PlaneArt.AppleSpacing, (150 * Math.Sin(Math.PI * i / (count - 1))) - 60), vq_Apple.TApple.good);
        }
        return apples;
    }

    /// <summary>Eight apples round a bomb, which takes them all when the plane flies into the middle.</summary>
    private static AppleSpot[] Ring()
    {
        const int count = 8;
        const double radius = 140;
        var centre = new Vec2(radius + 30, 0);
        var apples = new AppleSpot[count + 1];
        for (var i = 0; i < count; i++)
        {
            var angle = i * Math.Tau / count;
            apples[i] = new AppleSpot(centre + (new Vec2(Math.Cos(angle), Math.Sin(angle)) * radius), vq_Apple.TApple.good);
        }
        apples[count] = new AppleSpot(centre, vq_Apple.TApple.bomb);
        return apples;
    }

    private static AppleSpot[] Block()
    {
        const int rows = 3;
        const int columns = 4;
        var apples = new AppleSpot[rows * columns];
        for (var i = 0; i < apples.Length; i++)
        {
            apples[i] = new AppleSpot(new Vec2(i % columns * PlaneArt.AppleSpacing, ((i / columns) - 1) * PlaneArt.AppleSpacing), vq_Apple.TApple.good);
        }
        return apples;
    }

    /// <summary>The obstacle: a body that moves with the scroll, carrying the three variants, each hidden until drawn.</summary>
    private static SceneObject BuildObstacle()
    {
        SceneObject[] variants =
        [
            Variant("Cloud", "obstacle_cloud", new Vec2(130, 90), Vec2.Zero, new Vec2(170, 84), Vec2.Zero),
            Variant("Wall", "obstacle_wall", new Vec2(100, 20), new Vec2(0, 40), new Vec2(150, 520), new Vec2(0, -260)),
            Variant("Storm", "obstacle_storm", new Vec2(210, 110), new Vec2(0, 190), new Vec2(330, 130), Vec2.Zero),
        ];
        var obstacle = new SceneObject("Obstacle")
        {
            Components =
            {
                new vq_AirplaneObstacle { obstacles = variants, bumpPoof = BumpStars },
                new Rigidbody { Type = RigidbodyType.Kinematic },
            },
        };
        foreach (var variant in variants)
        {
            obstacle.Add(variant);
        }
        return obstacle;
    }

    /// <summary>A variant: its picture's <paramref name="point"/> at <paramref name="at"/> of the obstacle, and its trigger box on its shape.</summary>
    private static SceneObject Variant(string name, string prop, Vec2 point, Vec2 at, Vec2 box, Vec2 boxOffset)
    {
        var variant = Picture(prop, 1, ArcadeLayers.Play, pivot: point);
        variant.Name = name;
        variant.Tag = vq_AirplaneObstacle.ObstacleTag;
        variant.Add(new BoxCollider { Size = box, Offset = boxOffset, IsTrigger = true });
        variant.Transform.LocalPosition = new Vec3(at, 0);
        variant.SetActive(false);
        return variant;
    }

    /// <summary>A prop picture that pops and fades where it is made.</summary>
    private static Template Burst(string name, string prop, double scale, float seconds) => new(name, () => new SceneObject(name)
    {
        Components = { new vq_tapPoof { fadeTime = seconds } },
        Children = { Picture(prop, scale, ArcadeLayers.Effects) },
    });

    /// <summary>
    /// An apple of a set and its place from the set's origin. A struct of the game's own, not a tuple, so a set
    /// built in play runs code compiled ahead of time.
    /// </summary>
    private readonly record struct AppleSpot(Vec2 At, vq_Apple.TApple Type);
}

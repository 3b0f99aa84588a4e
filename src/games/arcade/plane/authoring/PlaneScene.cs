using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The scene "game_airplane": the still sky, the three scrolling layers of scenery, the rules with the apple, set
/// and obstacle templates, the penguin's plane at the left, Pello on the grass at the bottom left in front of the flight, the wordless
/// tutorial card, the music, and the shell's game furniture.
/// </summary>
public static class PlaneScene
{
    public const string Name = "game_airplane";

    public const string Music = "game_soaring";

    public const string PenguinName = "Penguin";

    /// <summary>The plane draws above the apples, its streaks and puffs just behind it.</summary>
    private const int PlaneOrder = 20;

    /// <summary>
    /// Pello stands in front of the flight: the plane's puffs, and the apples and obstacles it passes, go behind her
    /// and her shadow, as every height of the flight and of its trail crosses where she stands.
    /// </summary>
    private const int PelloOrder = 50;

    /// <summary>Her shadow lies just under her.</summary>
    private const int ShadowOrder = PelloOrder - 1;

    /// <summary>The speed's easing time: from a standstill the plane is back at cruising speed in about two seconds.</summary>
    private const float AccelerationSeconds = 1;

    private static readonly ArcadeSceneArt Art = new()
    {
        Sky = Color.Hex("#7FCDF2"),
        Background = PlaneArt.Background,
        BackgroundPixelsPerUnit = 1,
        BackgroundPart = "sky",
        Tutorial = PlaneArt.Tutorial,
        TutorialPixelsPerUnit = PlaneArt.TutorialPixelsPerUnit,
        Lift = PlaneArt.ViewLift,
        Pello = new(PlaneArt.PelloPlace, PlaneArt.PelloScale, Shadow, ArcadeLayers.ActiveObjects, PelloOrder),
    };

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        // The view is lifted so that the trail's top stays clear of the HUD; the backdrop is the drawing's still sky.
        var arcade = ArcadeSceneBuilder.Open(scene, PlaneCatalogue.Game, Art);
        arcade.Add(PlaneBackdrop.Layers());
        arcade.Add(Rules(arcade.Tutorial));
        arcade.Add(Penguin());
        arcade.AddPello();
        arcade.Close(Music);
    }

    private static SceneObject Rules(SceneObject tutorial) => new("Rules")
    {
        Components =
        {
            new vq_AirplaneGameRules
            {
                appleObject = PlaneTemplates.Apple,
                appleSets = PlaneTemplates.Sets,
                obstacleObject = PlaneTemplates.Obstacle,
                accelerationTime = AccelerationSeconds,
                tutorialObject = tutorial,
            },
            new AudioSource(),
            new AirPlaneSounds(),
        },
    };

    /// <summary>
    /// The penguin's plane: its rules, face and trail on the root, which sits on the plane's middle with a trigger
    /// box; under it the animated rig, hung so that it pitches about its middle, the speed streaks and the puffs.
    /// </summary>
    private static SceneObject Penguin()
    {
        var rig = CutoutRig.Build(PlaneArt.Plane, 1 / PlaneArt.PlaneScale, PenguinAnimations.Limits) ?? new SceneObject("plane");
        if (rig.GetComponent<CutoutRig>() is { } drawing)
        {
            drawing.SortingLayer = ArcadeLayers.ActiveObjects;
            drawing.Order = PlaneOrder;
        }
        rig.Transform.LocalPosition = new Vec3(0, -PlaneArt.RigDrop, 0);
        var sprite = new SceneObject("sprite")
        {
            Components = { new Animator { Controller = PenguinAnimations.Controller } },
            Children = { rig },
        };
        var lines = PlaneTemplates.Picture("speed_lines", 1, ArcadeLayers.ActiveObjects, PlaneOrder - 1, new Vec2(260, 70));
        lines.Transform.LocalPosition = PlaneArt.TailPlace;
        lines.SetActive(false);
        var puffs = Puffs();
        var penguin = new SceneObject(PenguinName)
        {
            Components =
            {
                new vq_Penguin(),
                new PenguinLook(),
                new PlaneTrail { puffs = puffs.GetComponent<ParticleSystem>(), speedLines = lines.GetComponent<ArtRenderer>() },
                new Rigidbody { Type = RigidbodyType.Kinematic },
                new BoxCollider { Size = PlaneArt.PlaneBox, IsTrigger = true },
            },
            Children = { puffs, lines, sprite },
        };
        penguin.Transform.LocalPosition = PlaneArt.PenguinPlace;
        return penguin;
    }

    /// <summary>Puffs left behind at the tail, in the world, so that they drift back with the scroll; the trail sets their rate and speed.</summary>
    private static SceneObject Puffs()
    {
        var puff = VectorArt.Load(PlaneArt.Props)?.Part("trail_puff");
        var puffs = new SceneObject("Puffs")
        {
            Components =
            {
                new ParticleSystem
                {
                    Sprite = puff?.ToSprite(2, 120),
                    RateOverTime = 0,
                    StartLifetime = new ValueRange(0.5, 0.8),
                    StartSize = new ValueRange(26, 40),
                    StartRotation = new ValueRange(0, 360),
                    Shape = ParticleShape.Cone,
                    ShapeRadius = 8,
                    ConeAngle = 10,
                    Space = SimulationSpace.World,
                    SizeOverLifetime = Curve.Smooth((0, 0.5), (0.3, 1), (1, 1.3)),
                    ColorOverLifetime = ColorGradient.Between(Color.White, Color.White with { A = 0 }),
                    SortingLayer = ArcadeLayers.ActiveObjects,
                    Order = PlaneOrder - 2,
                },
            },
        };
        puffs.Transform.LocalPosition = PlaneArt.TailPlace;
        // The cone leaves upwards in its own space: turned a quarter, it leaves backwards, to the left.
        puffs.Transform.LocalRotation = 90;
        return puffs;
    }

    /// <summary>The shell's soft ground shadow under Pello's feet.</summary>
    private static SceneObject Shadow() => new("Shadow")
    {
        Components =
        {
            new ArtRenderer
            {
                Art = VectorArt.Load(PlaneArt.Shadows)?.Part(PlaneArt.ShadowPart),
                PixelsPerUnit = 1 / PlaneArt.ShadowScale,
                SortingLayer = ArcadeLayers.ActiveObjects,
                Order = ShadowOrder,
            },
        },
    };
}

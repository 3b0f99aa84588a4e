using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// The scene "game_logs": the clearing; Pello sawing on the knoll beside her sawhorse, where the logs come from;
/// the box they fall into, in the middle at the bottom; the fire at the bottom left and the bear at the bottom
/// right, both beyond the edge at which a thrown log is judged; the rules; the wordless tutorial card; the music;
/// and the shell's game furniture.
/// </summary>
public static class LogsScene
{
    public const string Name = "game_logs";

    public const string Music = "game_woodland";

    /// <summary>The box's walls: this thick, and tall enough that no log falls out over them.</summary>
    private const double WallThickness = 40;
    private const double WallTop = 420;

    /// <summary>The box's pieces' drawing orders about the logs'.</summary>
    private const int BoxBackOrder = 0;
    private const int BoxFrontOrder = 20;

    /// <summary>On the knoll: her shadow, the sawhorse behind her, the saw between (so her hand grips its handle), the sawdust in front.</summary>
    private const int KnollShadowOrder = -20;
    private const int SawhorseOrder = -10;
    private const int SawOrder = -1;
    private const int SawdustOrder = 2;

    private const double PelloShadowScale = 0.3;
    private const double BearShadowScale = 0.5;

    private static readonly ArcadeSceneArt Art = new()
    {
        Sky = Color.Hex("#FFE4CC"),
        Background = LogsArt.Background,
        BackgroundPixelsPerUnit = LogsArt.PixelsPerUnit,
        Tutorial = LogsArt.Tutorial,
        TutorialPixelsPerUnit = 1 / LogsArt.TutorialScale,
        TutorialPlace = LogsArt.TutorialPlace,
    };

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        var arcade = ArcadeSceneBuilder.Open(scene, LogsCatalogue.Game, Art);
        Physics.SetLayerCollisionMask(vq_Log.FlyAwayLayer, 0);
        var fire = Fire(out var fireAnimator);
        var bear = Bear();
        arcade.Add(Box());
        arcade.Add(fire);
        arcade.Add(bear);
        arcade.Add(Sawhorse());
        arcade.Add(Rules(arcade.Tutorial, fire, bear, fireAnimator));
        // Pello saws here, so her stand and animator are the game's own: the animator plays the sawing between reactions.
        arcade.Add(PelloStand(out var place, out var player));
        arcade.Add(new SceneObject("Pello Animator")
        {
            Components =
            {
                new PelloNewAnimator { avatarPlace = place, animator = player },
                new IdleCounter(),
            },
        });
        arcade.Close(Music);
    }

    /// <summary>The box: its far wall and floor, the logs' order between, its front; walls and floor that hold the logs, but not a thrown one.</summary>
    private static SceneObject Box()
    {
        var inner = LogsArt.BoxInnerHalfWidth;
        var wallHeight = WallTop - LogsArt.BoxFloorY + WallThickness;
        var wallMiddle = (WallTop + LogsArt.BoxFloorY - WallThickness) / 2;
        return new SceneObject("Box")
        {
            Children =
            {
                At(LogsArt.Prop("box_back", LogsArt.Scale, ArcadeLayers.Play, BoxBackOrder, Vec2.Zero), LogsArt.BoxTopLeft),
                At(LogsArt.Prop("box_front", LogsArt.Scale, ArcadeLayers.Play, BoxFrontOrder, Vec2.Zero), LogsArt.BoxTopLeft),
                Solid("Wall Left", new Vec2(-inner - (WallThickness / 2), wallMiddle), new Vec2(WallThickness, wallHeight)),
                Solid("Wall Right", new Vec2(inner + (WallThickness / 2), wallMiddle), new Vec2(WallThickness, wallHeight)),
                Solid("Floor", new Vec2(0, LogsArt.BoxFloorY - (WallThickness / 2)), new Vec2((inner + WallThickness) * 2, WallThickness)),
            },
        };
    }

    /// <summary>The fire, at its throw target: back stones, the flames of its level, front stones.</summary>
    private static SceneObject Fire(out Animator animator)
    {
        var target = LogsArt.FireTarget;
        var flames = new SceneObject(LogTemplates.FlamesName);
        for (var level = 1; level <= vq_LogsGameRules.HighestFire; level++)
        {
            var flame = flames.Add(LogsArt.Prop(LogsAnimations.FlameId(level), LogsArt.Scale, ArcadeLayers.Play, 1, LogsArt.FlameFoot));
            flame.SetActive(level == vq_LogsGameRules.LowestFire);
        }
        var foot = LogsArt.FireTopLeft + (new Vec3(LogsArt.FlameFoot.X, -LogsArt.FlameFoot.Y, 0) * LogsArt.Scale);
        animator = new Animator { Controller = LogsAnimations.Fire };
        var fire = new SceneObject("Fire")
        {
            Components =
            {
                animator,
                new vq_pausable(),
                new LogsFireLook { sparks = LogTemplates.Sparks, smoke = LogTemplates.Smoke, burstPlace = LogsArt.FireBurst },
            },
            Children =
            {
                At(LogsArt.Prop("fire_back", LogsArt.Scale, ArcadeLayers.Play, 0, Vec2.Zero), LogsArt.FireTopLeft - target),
                At(flames, foot - target),
                At(LogsArt.Prop("fire_front", LogsArt.Scale, ArcadeLayers.Play, 2, Vec2.Zero), LogsArt.FireTopLeft - target),
            },
        };
        fire.Transform.LocalPosition = target;
        return fire;
    }

    /// <summary>The bear at his throw target, on his shadow, holding out his arms with the logs he was given in them.</summary>
    private static SceneObject Bear()
    {
        var pixelsPerUnit = 1 / LogsArt.BearScale;
        var rigObject = CutoutRig.Build(LogsArt.Bear, pixelsPerUnit, CharacterLimits.Of("bear")) ?? new SceneObject("bear");
        rigObject.Add(new CutoutPlayer { Animations = LogsAnimations.Bear, Loop = true, AnimationName = LogsAnimations.BearHold });
        var rig = rigObject.GetComponent<CutoutRig>();
        var armful = Armful(rig, pixelsPerUnit);
        var feet = LogsArt.BearFeet - LogsArt.BearTarget;
        var bear = new SceneObject("Bear")
        {
            Components =
            {
                new vq_LogsBear { handsLogs = armful },
                new LogsBearLook { rig = rig, heart = LogTemplates.Heart, heartPlace = LogsArt.HeartPlace },
            },
            Children =
            {
                At(LogsArt.Prop("shadow", BearShadowScale, ArcadeLayers.Play, -1), feet),
                At(rigObject, feet),
            },
        };
        if (rig is not null)
        {
            rig.SortingLayer = ArcadeLayers.Play;
        }
        bear.Transform.LocalPosition = LogsArt.BearTarget;
        return bear;
    }

    /// <summary>
    /// The logs in the bear's arms, laid into his own rig under his body (so they bob with him and draw over his
    /// arms, under his head), the lowest first.
    /// </summary>
    private static SceneObject[] Armful(CutoutRig? bear, double pixelsPerUnit)
    {
        var logs = new SceneObject[vq_LogsBear.ArmfulSize];
        var drawn = CutoutRig.Build(LogsArt.BearLogs, pixelsPerUnit);
        var body = bear?.Part("body");
        if (drawn is null || body is null)
        {
            return [];
        }
        var armful = new SceneObject("armful");
        armful.Transform.LocalPosition = new Vec3(0, -LogsArt.ArmfulBelowBody / pixelsPerUnit, 0);
        for (var i = 0; i < logs.Length; i++)
        {
            logs[i] = armful.Add(drawn.FindChild("log_" + (i + 1).ToString(Device.Invariant))!);
            logs[i].SetActive(false);
        }
        body.Add(armful);
        if (body.FindChild("head") is { } head)
        {
            armful.SiblingIndex = head.SiblingIndex;
        }
        return logs;
    }

    /// <summary>The sawhorse on the knoll, with the sawdust falling from its cut.</summary>
    private static SceneObject Sawhorse() => new("Sawhorse")
    {
        Children =
        {
            At(LogsArt.Prop("sawhorse", LogsArt.SawhorseScale, ArcadeLayers.Background, SawhorseOrder, Vec2.Zero), LogsArt.SawhorseTopLeft),
        },
    };

    /// <summary>Pello's place on the knoll, on her shadow, and her sawing rig in it with the saw in her right hand.</summary>
    private static SceneObject PelloStand(out SceneObject place, out CutoutPlayer? player)
    {
        var rig = PelloRig.Rig.Build();
        player = rig.GetComponent<CutoutPlayer>();
        if (player is not null)
        {
            player.Animations = LogsAnimations.Pello;
        }
        rig.Add(new AnimatorInitializer());
        var cutout = rig.GetComponent<CutoutRig>();
        if (cutout?.Part("hand_r") is { } hand)
        {
            hand.Add(Saw(cutout));
        }
        var stand = ArcadeSceneParts.PelloStand(
            LogsArt.PelloFeet, LogsArt.PelloScale * PelloRig.PixelsPerUnit, LogsArt.Prop("shadow", PelloShadowScale, ArcadeLayers.Background, KnollShadowOrder), out place);
        place.Add(rig);
        stand.Add(At(Sawdust(player), LogsArt.Cut - LogsArt.PelloFeet));
        return stand;
    }

    /// <summary>The saw, its grip on her hand's file point, turned as drawn, at her rig's scale.</summary>
    private static SceneObject Saw(CutoutRig pello)
    {
        var handPivot = pello.Part("hand_r")?.GetComponent<CutoutPart>()?.Pivot ?? LogsArt.SawGripOnPello;
        var saw = new SceneObject("saw")
        {
            Components =
            {
                new ArtRenderer
                {
                    Art = VectorArt.Load(LogsArt.Props)?.Part("saw"),
                    PixelsPerUnit = PelloRig.PixelsPerUnit,
                    Pivot = LogsArt.SawGrip,
                    SortingLayer = ArcadeLayers.Background,
                    Order = SawOrder,
                },
                new SawInHand { rig = pello },
            },
        };
        var grip = (LogsArt.SawGripOnPello - handPivot) / PelloRig.PixelsPerUnit;
        saw.Transform.LocalPosition = new Vec3(grip.X, -grip.Y, 0);
        saw.Transform.LocalRotation = LogsArt.SawTurn;
        return saw;
    }

    /// <summary>Chips falling from the cut while she saws; a pause holds them.</summary>
    private static SceneObject Sawdust(CutoutPlayer? player)
    {
        var sawdust = new SceneObject("Sawdust")
        {
            Components =
            {
                new ParticleSystem
                {
                    Sprite = VectorArt.Load(LogsArt.Props)?.Part("sawdust")?.ToSprite(0.3, 100),
                    RateOverTime = 7,
                    StartLifetime = new ValueRange(0.5, 0.8),
                    StartSize = new ValueRange(20, 30),
                    StartSpeed = new ValueRange(50, 90),
                    StartRotation = new ValueRange(0, 180),
                    AngularSpeed = new ValueRange(-120, 120),
                    Shape = ParticleShape.Cone,
                    ShapeRadius = 4,
                    ConeAngle = 30,
                    Space = SimulationSpace.World,
                    SizeOverLifetime = Curve.Smooth((0, 1), (0.7, 0.9), (1, 0)),
                    SortingLayer = ArcadeLayers.Background,
                    Order = SawdustOrder,
                },
                new vq_pausable(),
                new SawdustFall { sawyer = player },
            },
        };
        // The cone opens upwards: turned over, the chips fall.
        sawdust.Transform.LocalRotation = 180;
        return sawdust;
    }

    private static SceneObject Rules(SceneObject tutorial, SceneObject fire, SceneObject bear, Animator fireAnimator) => new("Rules")
    {
        Components =
        {
            new vq_LogsGameRules
            {
                logs = [LogTemplates.Log],
                fireObject = fire,
                bearObject = bear,
                fireAnimator = fireAnimator,
                tutorialObject = tutorial,
            },
            new AudioSource(),
            new LogGameSounds(),
        },
    };

    /// <summary>A solid the logs rest on, that a thrown log passes through and a finger passes by.</summary>
    private static SceneObject Solid(string name, Vec2 middle, Vec2 size) =>
        At(new SceneObject(name) { Components = { new BoxCollider { Size = size, Pickable = false } } }, new Vec3(middle, 0));

    private static SceneObject At(SceneObject piece, Vec3 place)
    {
        piece.Transform.LocalPosition = place;
        return piece;
    }
}

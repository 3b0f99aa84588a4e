using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Vyr.Hints;
using Vyr.Objects;
using Vyr.Scenario;

namespace Games.Care;

/// <summary>One care scene: its name, its room's drawing and the two variants of its script.</summary>
internal sealed class CareRoom
{
    /// <summary>The scene's name, also the stored counter of its variants.</summary>
    public required string Name { get; init; }

    /// <summary>The drawing of the room and of everything in it.</summary>
    public required string Art { get; init; }

    /// <summary>The room's part of <see cref="Art"/>: walls, floor and furniture nobody touches.</summary>
    public string RoomPart { get; init; } = "room";

    public required Action<CareStage> A { get; init; }

    public required Action<CareStage> B { get; init; }

    public string Music { get; init; } = CareScene.Music;
}

/// <summary>
/// Builds a care scene around its room: the camera, the room, the stars burst on every success, the hint hand with
/// its marker, the tip cloud, the time bar with its candies, Pello at the lower left, the shell's HUD and pause
/// dialog, the music, and the two variants of the script, each a hidden root with its objects and its runner, of
/// which the scene's variant counter shows one a visit (A, B, A, B).
/// </summary>
internal static class CareScene
{
    public const string Music = "game_gentle";

    /// <summary>The layer of the room behind every object.</summary>
    public const string RoomLayer = "Default";

    /// <summary>The hand, the cloud and the stars, over every object.</summary>
    public const string TipsLayer = "Care_Tips";

    /// <summary>Half the camera's height in world units.</summary>
    public const double CameraSize = 5;

    /// <summary>The foreground screen: a deep plum rather than black, at this opacity, fading in and out this fast.</summary>
    private static readonly Color ForegroundShade = Color.Hex("#2A1E3A");

    private const double ForegroundAlpha = 0.5;

    private const double ForegroundFade = 0.25;

    /// <summary>Under everything on the layer of held and fronted things.</summary>
    private const int ForegroundOrder = -30000;

    /// <summary>The room's drawing is this many file units wide and 1000 high: the widest screen the app allows.</summary>
    public const double RoomWidth = 1780;

    /// <summary>
    /// The least side of anything the finger takes, in world units: a finger's width on the screen
    /// (<see cref="FingerTarget.LeastSide"/> of the 768 screen units the camera's ten world units fill), rounded up.
    /// </summary>
    public const double LeastSide = 1.2;

    public static readonly Vec3 CloudPlace = new(-5.2, 3.45, 0);

    public static readonly Vec3 PelloFeet = new(-7.6, -4.85, 0);

    private const double PelloScale = 0.5;

    /// <summary>The hint hand's drawing at this share of its size.</summary>
    private const double HandScale = 0.8;

    /// <summary>From the hand's fingertip to the middle of its drawing, in world units at full size.</summary>
    private static readonly Vec3 HandFingertip = new(0.17, -0.88, 0);

    /// <summary>The script's figures, the same in every care scene.</summary>
    public const float FinishDelay = 0.3f;

    private const float TimeAmount = 180;

    private const int CandyMinCount = 5;

    private const int Variants = 2;

    private static readonly Color Wall = Color.Hex("#F9E3C9");

    public static void Build(Scene scene, CareRoom room)
    {
        SortingLayers.Define(RoomLayer, CareLayers.Interactable, CareLayers.Active, TipsLayer);
        PhysicsSettings.Of(scene).UnitsPerMetre = 1;
        var pictures = new CarePictures();
        scene.Add(new SceneObject("Pictures") { Components = { new CarePicturesHolder { Pictures = pictures } } });
        var camera = scene.Add(new SceneObject("Main Camera")
        {
            Tag = Camera.MainTag,
            Components = { new Camera { OrthographicSize = CameraSize, BackgroundColor = Wall } },
        });
        camera.Transform.LocalPosition = new Vec3(0, 0, -10);
        scene.Add(new SceneObject("Room")
        {
            Components = { new ArtRenderer { Art = VectorArt.Load(room.Art)?.Part(room.RoomPart), PixelsPerUnit = CareArt.PixelsPerUnit, SortingLayer = RoomLayer, Order = -1000 } },
        });
        scene.Add(Stars(pictures));
        scene.Add(Hand(pictures, out var marker));
        scene.Add(marker);
        scene.Add(Cloud(pictures));
        scene.Add(Foreground(pictures, out var screen));
        scene.Add(new SceneObject("Gameplay") { Components = { new GameplayManager { ForegroundScreenController = screen } } });
        scene.Add(TimeBar(pictures));
        scene.Add(Shadow(pictures, PelloFeet, 1.5));
        scene.Add(Pello());
        scene.Add(new SceneObject("Music") { Components = { new PlayMusic { m_MusicID = room.Music } } });
        GameFurniture.AddTo(scene);
        var roots = new SceneObject[Variants];
        for (var i = 0; i < Variants; i++)
        {
            var root = new SceneObject("Scenario " + (char)('A' + i));
            root.SetActive(false);
            var stage = new CareStage(root, room.Art, pictures);
            (i == 0 ? room.A : room.B)(stage);
            roots[i] = scene.Add(root);
        }
        scene.Add(new SceneObject("Scenarios")
        {
            Components = { new ScenariosController { m_ScenariosList = roots, m_NumberOfRecurringRecentGames = Variants, m_SceneName = room.Name } },
        });
    }

    /// <summary>A runner over <paramref name="steps"/> with the figures every care scene has.</summary>
    public static ScenarioController Runner(List<Step> steps) => new()
    {
        Steps = steps,
        timeAmount = TimeAmount,
        candyMinCount = CandyMinCount,
        isMultiTouchEnabled = false,
        NextLevelName = string.Empty,
        timeBarConfigs =
        [
            new TimeBarConfiguration { timeBorder = 1f / 3, multiplier = 1 },
            new TimeBarConfiguration { timeBorder = 2f / 3, multiplier = 2 },
            new TimeBarConfiguration { timeBorder = 1, multiplier = 3 },
        ],
    };

    /// <summary>The gold stars that burst from a finished thing.</summary>
    private static SceneObject Stars(CarePictures pictures)
    {
        var stars = new ParticleSystem
        {
            Sprite = pictures.Get(CareArt.Ui, "star_full", 0.5),
            Loop = false,
            PlayOnEnable = false,
            RateOverTime = 0,
            StartLifetime = new ValueRange(0.6, 1.0),
            StartSize = new ValueRange(0.35, 0.7),
            StartSpeed = new ValueRange(2.5, 5),
            StartRotation = new ValueRange(-30, 30),
            AngularSpeed = new ValueRange(-180, 180),
            Gravity = new Vec2(0, -4),
            Shape = ParticleShape.Circle,
            ShapeRadius = 0.4,
            SizeOverLifetime = Curve.Smooth((0, 0.6), (0.2, 1), (1, 0.2)),
            Space = SimulationSpace.World,
            SortingLayer = TipsLayer,
            Order = 20,
        };
        return new SceneObject(FxManager.ObjectName)
        {
            Components = { new FxManager { particleSystems = [new ParticleSystemContainer { id = BaseStateController.StarsEffect, system = stars }] } },
            Children = { new SceneObject("Stars") { Components = { stars } } },
        };
    }

    /// <summary>The hint hand, its fingertip on its place, and the ring it shows where a thing goes.</summary>
    private static SceneObject Hand(CarePictures pictures, out SceneObject marker)
    {
        var art = new SceneObject("Art") { Components = { new SpriteRenderer { Sprite = pictures.Get(CareArt.Props, "pointing_hand", HandScale), SortingLayer = TipsLayer, Order = 10 } } };
        art.Transform.LocalPosition = HandFingertip * HandScale;
        var picture = new SceneObject(CareHand.PicturePath) { Children = { art } };
        var tilt = new SceneObject("Tilt Anchor");
        tilt.Transform.LocalPosition = new Vec3(0, 0.3, 0);
        marker = new SceneObject("Marker") { Components = { new SpriteRenderer { Sprite = pictures.Get(CareArt.Kit, "marker"), SortingLayer = CareLayers.Interactable, Order = -50 } } };
        marker.SetActive(false);
        var hand = new SceneObject("Hand")
        {
            Components = { new Animator { Controller = CareHand.Controller() }, new HandPointerController { Marker = marker, tiltAnchor = tilt.Transform } },
            Children = { picture, tilt },
        };
        return hand;
    }

    /// <summary>
    /// The dark screen behind a thing brought to the front to be washed: hidden until "Show" fades it in over the
    /// room, under everything the child holds; "Hide" fades it out and puts it away.
    /// </summary>
    private static SceneObject Foreground(CarePictures pictures, out ScreenController screen)
    {
        screen = new ScreenController();
        var show = new AnimationClip(ScreenController.ShowTrigger) { WrapMode = WrapMode.Once, Length = ForegroundFade }
            .Animate(string.Empty, ClipProperty.ColorA, Curve.Linear(0, 0, ForegroundFade, ForegroundAlpha));
        var hide = new AnimationClip(ScreenController.HideTrigger) { WrapMode = WrapMode.Once, Length = ForegroundFade }
            .Animate(string.Empty, ClipProperty.ColorA, Curve.Linear(0, ForegroundAlpha, ForegroundFade, 0))
            .AddEvent<ScreenController>(ForegroundFade, static s => s.Disable());
        var shade = new SceneObject("Foreground screen")
        {
            Components =
            {
                new SpriteRenderer { Sprite = pictures.Plain(), Color = ForegroundShade.WithAlpha(0), SortingLayer = CareLayers.Active, Order = ForegroundOrder },
                new Animator { Controller = CareStage.Triggered(show, hide) },
                screen,
            },
        };
        // Wider than any window's shape, so the margins of a window that is not 16:9 darken too.
        shade.Transform.LocalScale = new Vec3(CameraSize * 8, CameraSize * 2, 1);
        shade.SetActive(false);
        return shade;
    }

    /// <summary>The tip cloud by the pause button, the picture of the next thing inside it.</summary>
    private static SceneObject Cloud(CarePictures pictures)
    {
        var picture = new SceneObject("Tip") { Components = { new SpriteRenderer { SortingLayer = TipsLayer, Order = 2 } } };
        picture.Transform.LocalPosition = new Vec3(0, 0.05, 0);
        var cloud = new SceneObject("Cloud")
        {
            Components = { new SpriteRenderer { Sprite = pictures.Get(CareArt.Kit, "cloud"), SortingLayer = TipsLayer, Order = 1 }, new CloudPress() },
            Children = { picture },
        };
        cloud.Transform.LocalPosition = CloudPlace;
        cloud.SetActive(false);
        return new SceneObject("UI")
        {
            Components = { new UIController { Cloud = cloud, BigImageTip = picture.GetComponent<SpriteRenderer>() } },
            Children = { cloud },
        };
    }

    /// <summary>The time bar at the top right: it empties over the script's time, the candy with its count at its left end.</summary>
    private static SceneObject TimeBar(CarePictures pictures)
    {
        var fill = new Image { Sprite = pictures.Get(CareArt.Kit, "bar_fill"), Fill = ImageFill.Horizontal, FillOrigin = FillOrigin.Left, FillAmount = 1 };
        var back = new Image { Sprite = pictures.Get(CareArt.Kit, "bar_back") };
        var candy = new Image { Sprite = pictures.Get(CareArt.Kit, "candy") };
        var count = new Text { Content = "15", FontSize = 30, Bold = true, Alignment = TextAnchor.MiddleCenter, Color = Color.Hex("#FFF4DE"), OutlineColor = Color.Hex("#C72C4D"), OutlineWidth = 3 };
        return UiTree.Canvas("Time Bar", sortingOrder: 5).With(
            UiTree.Node("Bar").Anchor(1, 1).Pivot(1, 1).At(-36, -44).Size(300, 44).Attach(back, new TimeBarController { progressBarImage = fill, candyLabel = count }).With(
                UiTree.Node("Fill").Anchor(0.5, 0.5).Size(290, 34).Attach(fill),
                UiTree.Node("Candy").Anchor(0, 0.5).At(-24, 0).Size(120, 80).Attach(candy).With(UiTree.Node("Count").Stretch().Attach(count))));
    }

    /// <summary>A soft shadow on the floor, <paramref name="width"/> world units wide, under what stands at <paramref name="feet"/>.</summary>
    public static SceneObject Shadow(CarePictures pictures, Vec3 feet, double width)
    {
        var shadow = new SceneObject("Shadow") { Components = { new SpriteRenderer { Sprite = pictures.Get(CareArt.Kit, "shadow"), SortingLayer = RoomLayer, Order = -900 } } };
        shadow.Transform.LocalPosition = feet;
        shadow.Transform.LocalScale = new Vec3(width / 2, width / 2, 1);
        return shadow;
    }

    private static SceneObject Pello()
    {
        var pello = PelloRig.Avatar<AvatarControllerBase>();
        pello.Transform.LocalPosition = PelloFeet;
        pello.Transform.LocalScale = new Vec3(PelloScale, PelloScale, 1);
        return pello;
    }
}

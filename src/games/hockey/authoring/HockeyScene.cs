using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Games.PelloHockey;

/// <summary>
/// The scene "PelloHockey": a frozen pond with its boards, the conveyor at the left, Pello with her stick by the
/// kick point, the penguin before the gate at the right, the scoreboard, the wordless tutorial card, the round's
/// settings, controller and sound holders, and the shell's game furniture. The rink's parent is scaled so that its
/// local units are the game's own; the boards, the gate, the ice and the sweep past the left edge are world boxes.
/// </summary>
public static class HockeyScene
{
    public const string Name = "PelloHockey";

    private static readonly Color Sky = Color.Hex("#7FCDF2");
    private static readonly Color Cream = Color.Hex("#FFF4DE");
    private static readonly Color Wood = Color.Hex("#8F5539");
    private static readonly Color Veil = Color.Hex("#2F1B26") with { A = 0.3f };

    private const int PenguinOrder = 10;
    private const int PelloOrder = 12;
    private const int StickOrder = 13;

    /// <summary>Seconds of one pass of the tutorial's demonstration, the moment of its tap and the puck's flight.</summary>
    private const double TutorialLoop = 2.6;
    private const double TutorialShot = 0.75;
    private const double TutorialFlight = 0.6;

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        HockeyCatalogue.Game.Attach(Gameplay.Context?.Game);
        HockeyLayers.Define();
        PhysicsSettings.Of(scene).UnitsPerMetre = 1;
        scene.Add(new SceneObject("Main Camera")
        {
            Tag = Camera.MainTag,
            Components = { new Camera { OrthographicSize = HockeyArt.HalfHeight, BackgroundColor = Sky } },
        });
        scene.Add(HockeyArt.Picture("Background", VectorArt.Load(HockeyArt.Pond)?.Whole, HockeyArt.PondPixelsPerUnit, HockeyLayers.Background, order: -1000));
        scene.Add(Box("Ice", HockeyArt.Ice, trigger: true, layer: HockeyLayers.Ice));
        scene.Add(Box("Top Board", HockeyArt.TopBoard, trigger: false));
        scene.Add(Box("Bottom Board", HockeyArt.BottomBoard, trigger: false));
        scene.Add(Box("Back Board", HockeyArt.BackBoard, trigger: false).With(new WallsSoundController()));
        var gate = scene.Add(Box("Gate", HockeyArt.GateMouth, trigger: true)).Add(new GateController());
        scene.Add(Sweep());

        var rink = scene.Add(new SceneObject("Rink"));
        rink.Transform.LocalScale = new Vec3(HockeyArt.RinkScale, HockeyArt.RinkScale, 1);
        var kick = rink.Add(new SceneObject("Kick Point"));
        kick.Transform.LocalPosition = HockeyArt.KickPoint;
        var penguin = rink.Add(Penguin()).GetComponent<PenguinController>()!;
        scene.Add(Pello());

        var interfacePanel = Interface(out var ui);
        scene.Add(interfacePanel);
        var settings = new Settings
        {
            puckSettings = new PuckSettings(),
            conveyorSettings = new ConveyorSettings { parent = rink, puckPossition = HockeyArt.ColumnStart, target = kick },
            uiObjects = ui,
            objectsGame = new ObjectsGame
            {
                puck = HockeyTemplates.Puck,
                goldPuck = HockeyTemplates.GoldPuck,
                snowBall = HockeyTemplates.SnowBall,
                starBonus = HockeyTemplates.StarBonus,
                clockBonus = HockeyTemplates.ClockBonus,
            },
        };
        scene.Add(new SceneObject("Settings") { Components = { settings } });
        scene.Add(new SceneObject("Sounds") { Components = { new SoundController(), new BonusSoundsSource() } });
        var conveyor = scene.Add(new SceneObject("Conveyor")).Add(new ConveyorController());
        var manager = new GamaeManager { settings = settings, gate = gate, conveyor = conveyor, penguin = penguin };
        scene.Add(new SceneObject("Game") { Components = { manager } });
        ui.tutorialsPanel!.GetComponent<TutorialPanelControl>()!.manager = manager;
        scene.Add(new SceneObject("Music") { Components = { new PlayMusic { m_MusicID = HockeySounds.Music } } });
        GameFurniture.AddTo(scene);
    }

    private static SceneObject With(this SceneObject obj, Component component)
    {
        obj.Add(component);
        return obj;
    }

    /// <summary>A bodiless box over <paramref name="area"/>, solid or a trigger, that the pointer's own hit test passes by.</summary>
    private static SceneObject Box(string name, Rect area, bool trigger, int layer = 0)
    {
        var box = new SceneObject(name)
        {
            Layer = layer,
            Components = { new BoxCollider { Size = area.Size, IsTrigger = trigger, Pickable = false } },
        };
        box.Transform.LocalPosition = new Vec3(area.Center, 0);
        return box;
    }

    /// <summary>The sweep past the left edge: two trigger boxes side by side under one destroyer.</summary>
    private static SceneObject Sweep()
    {
        var middle = (HockeyArt.OuterSweep.Center + HockeyArt.InnerSweep.Center) / 2;
        var sweep = new SceneObject("Destroyer")
        {
            Components =
            {
                new BoxCollider { Size = HockeyArt.OuterSweep.Size, Offset = HockeyArt.OuterSweep.Center - middle, IsTrigger = true, Pickable = false },
                new BoxCollider { Size = HockeyArt.InnerSweep.Size, Offset = HockeyArt.InnerSweep.Center - middle, IsTrigger = true, Pickable = false },
                new DestroyerController(),
            },
        };
        sweep.Transform.LocalPosition = new Vec3(middle, 0);
        return sweep;
    }

    /// <summary>The goalkeeper in the rink's local units: his rules and box on the root, his rig below on a shadow, standing on his feet.</summary>
    private static SceneObject Penguin()
    {
        var rig = CutoutRig.Build(HockeyArt.Penguin, HockeyArt.PenguinPixelsPerUnit, PenguinAnimations.Limits) ?? new SceneObject("penguin");
        if (rig.GetComponent<CutoutRig>() is { } drawing)
        {
            drawing.SortingLayer = HockeyLayers.Play;
            drawing.Order = PenguinOrder;
        }
        var sprite = new SceneObject("sprite")
        {
            Components = { new Animator { Controller = PenguinAnimations.Controller } },
            Children = { Shadow(HockeyArt.PenguinPixelsPerUnit, 1.4), rig },
        };
        sprite.Transform.LocalPosition = new Vec3(0, -HockeyArt.PenguinFeet, 0);
        var penguin = new SceneObject("Penguin")
        {
            Components =
            {
                new PenguinController(),
                new BoxCollider { Size = HockeyArt.PenguinBox, Pickable = false },
            },
            Children = { sprite },
        };
        penguin.Transform.LocalPosition = GamaeManager.PenguinStart;
        return penguin;
    }

    /// <summary>Pello on a shadow by the kick point, her stick in her right hand; her reactions on the root.</summary>
    private static SceneObject Pello()
    {
        var rig = CutoutRig.Build(PelloRig.Drawing, PelloRig.PixelsPerUnit, PelloRig.Limits) ?? new SceneObject("Pello");
        if (rig.GetComponent<CutoutRig>() is { } drawing)
        {
            drawing.SortingLayer = HockeyLayers.Play;
            drawing.Order = PelloOrder;
            if (drawing.Part("hand_r") is { } hand)
            {
                hand.Add(new SceneObject("Stick")
                {
                    Components =
                    {
                        new ArtRenderer { Art = HockeyArt.Piece("stick"), Pivot = HockeyArt.StickGrip, PixelsPerUnit = HockeyArt.StickPixelsPerUnit, SortingLayer = HockeyLayers.Play, Order = StickOrder },
                    },
                });
            }
        }
        rig.Add(new CutoutPlayer { Animations = PelloHockeyAnimations.Library, Loop = true, AnimationName = PelloAnimations.Rest });
        rig.Add(new PelloBlink());
        var pello = new SceneObject("Pello")
        {
            Components = { new PelloAnimationController(), new PelloSoundController() },
            Children = { Shadow(PelloRig.PixelsPerUnit, 1.2), rig },
        };
        pello.Transform.LocalPosition = HockeyArt.PelloFeet;
        pello.Transform.LocalScale = new Vec3(HockeyArt.PelloScale, HockeyArt.PelloScale, 1);
        return pello;
    }

    /// <summary>A soft shadow under the feet, <paramref name="scale"/> times the drawing's shadow.</summary>
    private static SceneObject Shadow(double pixelsPerUnit, double scale)
    {
        var shadow = HockeyArt.Picture("Shadow", HockeyArt.Piece("shadow"), pixelsPerUnit / scale, HockeyLayers.Play, order: 1);
        return shadow;
    }

    /// <summary>
    /// The round's interface: the scoreboard with the score and the start countdown (shown during play),
    /// the tutorial card over a light veil, and the pause and end panels, which hold nothing: the shell's dialog and
    /// its congratulation speak for them.
    /// </summary>
    private static SceneObject Interface(out UIObjects ui)
    {
        // The shell's clock shows the time left, and ends the round; the round's own timer stays hidden, as a
        // number changing every frame would be one more thing to read and a text drawn anew in every frame.
        var timer = Text("Timer", HockeyArt.TimerPlace, 0.55, Color.White);
        timer.Object.SetActive(false);
        var score = Text("Score", HockeyArt.ScorePlace, 0.75, Cream);
        score.Content = "0";
        var countdown = Text("Countdown", HockeyArt.CountdownPlace, 1.1, Cream);
        countdown.Object.SetActive(false);
        var board = new SceneObject("Scoreboard")
        {
            Children =
            {
                HockeyArt.Picture("Board", HockeyArt.Piece("scoreboard"), HockeyArt.CardPixelsPerUnit, HockeyLayers.UI),
                timer.Object,
                score.Object,
                countdown.Object,
            },
        };
        board.Children[0].Transform.LocalPosition = HockeyArt.ScoreboardPlace;
        var pause = new SceneObject("Pause Panel");
        var end = new SceneObject("End Panel");
        var tutorial = Tutorial();
        var canvas = new CanvasInterface { pausePanel = pause, gameEndPanel = end, uiPanel = board };
        var root = new SceneObject("Interface")
        {
            Components = { canvas },
            Children = { board, pause, end, tutorial },
        };
        ui = new UIObjects
        {
            timerText = timer,
            screenTimerText = countdown,
            scoreText = score,
            pausePanel = pause,
            endGamePanel = end,
            tutorialsPanel = tutorial,
            canvasInterface = root,
        };
        return root;
    }

    private static TextRenderer Text(string name, Vec3 place, double size, Color colour)
    {
        var text = new TextRenderer
        {
            Content = string.Empty,
            FontSize = size,
            Bold = true,
            Color = colour,
            OutlineColor = Wood,
            OutlineWidth = 0.07,
            SortingLayer = HockeyLayers.UI,
            Order = 2,
        };
        var obj = new SceneObject(name) { Components = { text } };
        obj.Transform.LocalPosition = place;
        return text;
    }

    /// <summary>
    /// The wordless tutorial: over a light veil, a card of the rink in small, where a finger taps the ice right of the
    /// middle and the puck flies past the penguin into the gate, again and again. A touch anywhere goes on.
    /// </summary>
    private static SceneObject Tutorial()
    {
        var veil = new SceneObject("Veil")
        {
            Components = { new SpriteRenderer { Sprite = Sprite.Plain("veil"), Color = Veil, SortingLayer = HockeyLayers.UI, Order = 10 } },
        };
        veil.Transform.LocalScale = new Vec3(40, 20, 1);
        var puck = HockeyArt.Picture("puck", HockeyArt.Piece("puck"), HockeyArt.CardPixelsPerUnit * 2.2, HockeyLayers.UI, order: 13);
        var hand = new SceneObject("hand")
        {
            Components =
            {
                new ArtRenderer
                {
                    Art = VectorArt.Load(HockeyArt.Props)?.Part("pointing_hand"),
                    Pivot = HockeyArt.Fingertip,
                    PixelsPerUnit = HockeyArt.CardPixelsPerUnit * 1.6,
                    SortingLayer = HockeyLayers.UI,
                    Order = 14,
                },
            },
        };
        var demo = new SceneObject("Demo")
        {
            Components = { new Animation { Clip = TutorialClip(), PlayOnEnable = true } },
            Children = { puck, hand },
        };
        var card = new SceneObject("Card")
        {
            Children = { HockeyArt.Picture("Picture", HockeyArt.Piece("tutorial"), HockeyArt.CardPixelsPerUnit, HockeyLayers.UI, order: 11), demo },
        };
        card.Transform.LocalPosition = HockeyArt.TutorialPlace;
        var panel = new SceneObject("Canvas Tutorial")
        {
            Components =
            {
                new BoxCollider { Size = new Vec2(40, 20) },
                new TutorialPanelControl(),
            },
            Children = { veil, card },
        };
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The finger comes down on the ice right of the middle, the puck flies from its spot into the gate, and all starts over.</summary>
    private static AnimationClip TutorialClip()
    {
        var (start, tap, goal) = (HockeyArt.TutorialPuck, HockeyArt.TutorialTap, HockeyArt.TutorialGoal);
        var away = tap + new Vec2(0.7, 1.0);
        var clip = new AnimationClip("tutorial") { WrapMode = WrapMode.Loop, Length = TutorialLoop };
        clip.Animate("hand", ClipProperty.PositionX, Curve.Smooth((0, away.X), (0.6, tap.X), (1.6, tap.X), (2.3, away.X), (TutorialLoop, away.X)));
        clip.Animate("hand", ClipProperty.PositionY, Curve.Smooth((0, away.Y), (0.6, tap.Y), (1.6, tap.Y), (2.3, away.Y), (TutorialLoop, away.Y)));
        clip.Animate("hand", ClipProperty.ScaleX, Curve.Smooth((0, 1), (0.6, 1), (0.75, 0.82), (0.95, 1), (TutorialLoop, 1)));
        clip.Animate("hand", ClipProperty.ScaleY, Curve.Smooth((0, 1), (0.6, 1), (0.75, 0.82), (0.95, 1), (TutorialLoop, 1)));
        clip.Animate("puck", ClipProperty.PositionX, Curve.Linear(TutorialShot, start.X, TutorialShot + TutorialFlight, goal.X));
        clip.Animate("puck", ClipProperty.PositionY, Curve.Linear(TutorialShot, start.Y, TutorialShot + TutorialFlight, goal.Y));
        clip.AnimateActive("puck", (0, true), (TutorialShot + TutorialFlight + 0.5, false));
        return clip;
    }
}

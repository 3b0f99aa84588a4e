using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Games.RoundFrame;

/// <summary>
/// The pieces both round scenes are built of: the camera over the world art behind, Pello's stand, the engine with
/// its canvases, and on the canvases nodes whose origin is their lower left corner (so a canvas unit is a screen
/// unit from the screen's lower left), pictures, and the wordless tutorial card over a veil.
/// </summary>
public static class RoundScene
{
    private static readonly Color Veil = Color.Hex("#2F1B26") with { A = 0.35f };

    /// <summary>The camera, one world unit a screen unit, and the drawing <paramref name="art"/> behind everything.</summary>
    public static void Backdrop(Scene scene, Color sky, ArtPart? art, double pixelsPerUnit)
    {
        scene.Add(new SceneObject("Main Camera")
        {
            Tag = Camera.MainTag,
            Components = { new Camera { OrthographicSize = Screen.Height / 2, BackgroundColor = sky } },
        });
        scene.Add(new SceneObject("Backdrop") { Components = { new ArtRenderer { Art = art, PixelsPerUnit = pixelsPerUnit, Order = -100 } } });
    }

    /// <summary>Pello's stand at <paramref name="at"/> on <paramref name="shadow"/>; gives the place her rig goes under, scaled by <paramref name="scale"/>.</summary>
    public static SceneObject PelloStand(Scene scene, Vec3 at, double scale, ArtPart? shadow)
    {
        var place = new SceneObject("Avatar Place");
        place.Transform.LocalScale = new Vec3(scale, scale, 1);
        var stand = new SceneObject("Pello Stand")
        {
            Children =
            {
                new SceneObject("Shadow") { Components = { new ArtRenderer { Art = shadow, PixelsPerUnit = 1 / 0.9, Order = -1 } } },
                place,
            },
        };
        stand.Transform.LocalPosition = at;
        scene.Add(stand);
        return place;
    }

    /// <summary>The engine of <paramref name="game"/> over its canvases, with Pello's rig and her greeting, the round's HUD, the music and the shell's furniture.</summary>
    public static GameEngine Engine(Scene scene, RoundGame game, GameEngineSettings settings, SceneObject avatarPlace, string greeting, string music, bool tutorialButton, int gameMode, params SceneObject[] canvases)
    {
        foreach (var canvas in canvases)
        {
            scene.Add(canvas);
        }
        var hud = RoundHud.Build(out var canvasInterface, tutorialButton);
        var list = new CanvasBase[canvases.Length + 1];
        for (var i = 0; i < canvases.Length; i++)
        {
            list[i] = canvases[i].GetComponent<CanvasBase>()!;
        }
        list[^1] = hud.GetComponent<CanvasBase>()!;
        var engine = new GameEngine
        {
            game = game,
            canvases = list,
            settings = settings,
            canvasInterface = canvasInterface,
            avatarPlace = avatarPlace,
            pelloSkeletonAnimationNormal = PelloRig.Rig,
            gameMode = gameMode,
        };
        scene.Add(new SceneObject("Engine") { Components = { engine, new GreetingOnce { line = greeting } } });
        scene.Add(hud);
        scene.Add(new SceneObject("Music") { Components = { new PlayMusic { m_MusicID = music } } });
        RoundHud.AddShellFurniture(scene);
        return engine;
    }

    /// <summary>A node whose origin is its lower left corner, at <paramref name="at"/> from its parent's origin.</summary>
    public static SceneObject Corner(string name, Vec2 at)
    {
        var node = UiTree.Node(name).Anchor(0, 0).Pivot(0, 0).Size(0, 0);
        node.Rect().AnchoredPosition = at;
        return node;
    }

    /// <summary>A picture of a part at <paramref name="size"/>; only what the child taps is hit by the pointer.</summary>
    public static SceneObject Picture(string name, ArtPart? art, Vec2 size, bool hits = false) =>
        UiTree.Picture(name, art, hitsPointer: hits).Size(size.X, size.Y);

    /// <summary>The tutorial canvas: the card, with <paramref name="pieces"/> on it, over a veil.</summary>
    public static SceneObject Tutorial(ArtPart? card, params SceneObject[] pieces)
    {
        var cardObject = Picture("Card", card, new Vec2(640, 420)).With(pieces);
        var panel = UiTree.Node("PanelTutorial").Stretch().Attach(new PanelTutorial()).With(UiTree.Panel("Veil", Veil), cardObject);
        return UiTree.Canvas("CanvasTutorial", sortingOrder: 20).Attach(new CanvasTutorial()).With(panel);
    }

    /// <summary>The hand of the tutorial card at <paramref name="at"/>, going by <paramref name="travel"/> and back.</summary>
    public static SceneObject Hand(Vec2 at, Vec2 travel)
    {
        var hand = Picture("Hand", VectorArt.Load("art/props.svg")?.Part("pointing_hand"), new Vec2(140, 140)).At(at.X, at.Y);
        hand.Add(new TutorialHand { travel = travel });
        return hand;
    }
}

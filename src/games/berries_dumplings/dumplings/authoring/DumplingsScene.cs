using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Games.PelloDumplings;

/// <summary>
/// The scene "PelloDumplings": a warm kitchen; on one canvas a board of nine steamer cups the dumplings peek out of,
/// the cups' fronts over them, the pot at the right they fly into and the layer they fly in, the empty panels of the
/// hidden-objects round, and the wordless tutorial card; Pello beside the pot; the round's HUD and the shell's.
/// </summary>
public static class DumplingsScene
{
    public const string Name = "PelloDumplings";

    public const string Music = "game_steamer";

    public const string Props = "art/games/dumplings/props.svg";

    public const string Background = "art/games/dumplings/background.svg";

    private const string Shared = "art/props.svg";

    private static readonly Color Wall = Color.Hex("#FFF4DE");

    /// <summary>The cups' rims, three rows of three, on the canvas.</summary>
    private static readonly double[] Columns = [200, 470, 740];

    private static readonly double[] Rows = [100, 280, 460];

    /// <summary>How far below its rim a cup's dumpling waits, and how far up it could rise (it rises half of that).</summary>
    private const double SunkBelowRim = 80;

    private const double RiseSpan = 220;

    public static readonly Vec2 DumplingSize = new(150, 150);

    public static ArtPart? Part(string id) => VectorArt.Load(Props)?.Part(id);

    public static void Build(Scene scene)
    {
        DumplingsCatalogue.Game.Attach(Gameplay.Context?.Game);
        RoundScene.Backdrop(scene, Wall, VectorArt.Load(Background)?.Part("background"), 1600.0 / 1366.0);
        var place = RoundScene.PelloStand(scene, new Vec3(600, -330, 0), 55, VectorArt.Load("art/games/berries/props.svg")?.Part("shadow"));
        var settings = new GameEngineSettings();
        scene.Add(new SceneObject("Settings")
        {
            Components = { settings },
            Children =
            {
                new SceneObject("Dumplings")
                {
                    Components =
                    {
                        new DumplingsSettings { dumplingPrefab = Dumpling("Dumpling", VectorArt.Load(Shared)?.Part("dumpling")), goldenDumplingPrefab = Dumpling("Golden Dumpling", Part("dumpling_golden")) },
                        new TimerManagerSettings { timerPrefab = Dumpling("Clock", VectorArt.Load(Shared)?.Part("clock")) },
                        new CollectableObjectsSettings(),
                    },
                },
                new SceneObject("Pello") { Components = { RoundPello.Settings() } },
            },
        });
        RoundScene.Engine(scene, new DumplingsRound(), settings, place, DumplingSounds.Greeting, Music, tutorialButton: false, gameMode: 1, Main(), Tutorial());
    }

    /// <summary>A tap target of a dumpling's size: a button on the root, its picture as "MainModel".</summary>
    private static Template Dumpling(string name, ArtPart? art) => new(name, () =>
        UiTree.Node(name).Attach(new Button()).Size(DumplingSize.X, DumplingSize.Y).With(
            RoundScene.Picture(TimerController.MainModelName, art, DumplingSize, hits: true)));

    private static SceneObject Main()
    {
        var board = RoundScene.Picture("Board", Part("board"), new Vec2(880, 560));
        board.Rect().Pivot = Vec2.Zero;
        board.Rect().LocalPosition = new Vec3(30, 10, 0);
        var backs = RoundScene.Corner("Cups", Vec2.Zero);
        var fronts = RoundScene.Corner("Cup Fronts", Vec2.Zero);
        var holes = RoundScene.Corner("PanelDumplings", Vec2.Zero).Attach(new PanelDumplings());
        // Back rows first, so a nearer cup's front passes over a farther cup's dumpling.
        for (var r = Rows.Length - 1; r >= 0; r--)
        {
            foreach (var x in Columns)
            {
                var rim = new Vec2(x, Rows[r]);
                var back = RoundScene.Picture("Cup", Part("cup_back"), new Vec2(200, 100));
                back.Rect().AnchorMin = back.Rect().AnchorMax = Vec2.Zero;
                back.Rect().AnchoredPosition = rim + new Vec2(0, 10);
                backs.Add(back);
                var front = RoundScene.Picture("Front", Part("cup_front"), new Vec2(200, 108));
                front.Rect().AnchorMin = front.Rect().AnchorMax = Vec2.Zero;
                front.Rect().AnchoredPosition = rim - new Vec2(0, 38);
                fronts.Add(front);
                var start = RoundScene.Corner(PanelDumplings.StartName, rim - new Vec2(0, SunkBelowRim));
                start.Add(RoundScene.Corner(PanelDumplings.EndName, new Vec2(0, RiseSpan)));
                holes.Add(start);
            }
        }
        var pot = RoundScene.Picture("Pot", Part("pan"), new Vec2(300, 158));
        pot.Rect().AnchorMin = pot.Rect().AnchorMax = Vec2.Zero;
        pot.Rect().AnchoredPosition = new Vec2(1040, 110);
        var panTarget = RoundScene.Corner("Pan Target", new Vec2(1040, 160));
        var pan = RoundScene.Corner("PanelPan", Vec2.Zero).With(pot, panTarget);
        pan.Add(new PanelPan { pan = panTarget });
        var flying = RoundScene.Corner("PanelDumplingsFull", Vec2.Zero).Attach(new PanelDumplingsFull());
        var fine = RoundScene.Picture("PanelFine", Part("fine"), new Vec2(160, 160)).Attach(new PanelFine());
        fine.SetActive(false);
        var hidden = RoundScene.Corner("Hidden Objects", Vec2.Zero).With(
            RoundScene.Corner("PanelCollectableObjects", Vec2.Zero).Attach(new PanelCollectableObjects()),
            RoundScene.Corner("PanelCollectableObjectsCells", Vec2.Zero).Attach(new PanelCollectableObjectsCells()),
            RoundScene.Corner("PanelMasks", Vec2.Zero).Attach(new PanelMasks()),
            RoundScene.Corner("PanelCollectibleTimer", Vec2.Zero).Attach(new PanelCollectibleTimer()),
            fine);
        return UiTree.Canvas("CanvasMain", sortingOrder: 0).Attach(new CanvasMain()).With(
            RoundScene.Corner("Play", Vec2.Zero).With(board, backs, holes, fronts, pan, hidden, flying));
    }

    /// <summary>The wordless card: a dumpling peeking out of its cup, the hand that taps it, and an arrow to the pot.</summary>
    private static SceneObject Tutorial() => RoundScene.Tutorial(
        VectorArt.Load("art/games/berries/props.svg")?.Part("card"),
        RoundScene.Picture("Cup", Part("cup_back"), new Vec2(180, 90)).At(-170, 0),
        RoundScene.Picture("Dumpling", VectorArt.Load(Shared)?.Part("dumpling"), new Vec2(140, 140)).At(-170, 40),
        RoundScene.Picture("Front", Part("cup_front"), new Vec2(180, 98)).At(-170, -30),
        RoundScene.Picture("Arrow", VectorArt.Load("art/games/berries/props.svg")?.Part("arrow"), new Vec2(200, 100)).At(20, 100),
        RoundScene.Picture("Pot", Part("pan"), new Vec2(220, 116)).At(180, 10),
        RoundScene.Hand(new Vec2(-120, -40), new Vec2(0, 40)));
}

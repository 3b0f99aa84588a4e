/*
 * Assembles the berry round's scene in code. Build lays the backdrop and Pello's stand, adds a
 * settings object that carries the pickup and jar templates, then hands the round, the settings,
 * the play canvas and the tutorial card to the shared round scene. Panels get their references
 * here, at construction, so a moved or renamed node must stay in step with the panel field that
 * points at it. Positions and sizes of the beds, jars and Pello come from BerriesArt.
 */
using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Games.PelloBerries;

/// <summary>
/// The scene "PelloBerries": the garden behind; on one canvas the five beds, the shelf of jars with the bear's paws
/// below it, the smoke, the pickups and the wordless tutorial card; Pello on the floor right of the shelf; the
/// round's clock, points and countdown, and the shell's pause button, stars, countdown and pause dialog.
/// </summary>
public static class BerriesScene
{
    public const string Name = PanelTutorial.BerriesScene;

    public const string Music = "game_jam";

    private static readonly Color Sky = Color.Hex("#7FCDF2");

    public static void Build(Scene scene)
    {
        BerriesCatalogue.Game.Attach(Gameplay.Context?.Game);
        RoundScene.Backdrop(scene, Sky, VectorArt.Load(BerriesArt.Background)?.Part("background"), BerriesArt.BackgroundPixelsPerUnit);
        var place = RoundScene.PelloStand(scene, BerriesArt.PelloPlace, BerriesArt.PelloScale, BerriesArt.Part("shadow"));
        // The settings come back in two forms: the component, which RoundScene.Engine takes, and
        // through the out parameter the object that carries it, which has to be put into the
        // scene.
        var settings = Settings(out var root);
        scene.Add(root);
        RoundScene.Engine(scene, new BerriesRound(), settings, place, BerrySounds.Greeting, Music, tutorialButton: true, gameMode: 1, Main(), Tutorial());
    }

    /// <summary>The settings: the twelve pickups, the five jars, Pello's animations and the game's own clips (none).</summary>
    private static GameEngineSettings Settings(out SceneObject root)
    {
        // Made ahead of the tree so that the same instance can both sit on the root and be
        // returned.
        var engineSettings = new GameEngineSettings();
        root = new SceneObject("Settings")
        {
            Components = { engineSettings },
            Children =
            {
                new SceneObject("Pickups")
                {
                    Components =
                    {
                        new BarriesSettings
                        {
                            // Five kinds have a plain and a golden template; the timer and the
                            // candy have a plain one only, which makes twelve. A template holds a
                            // build function, so no pickup is built here.
                            carrotPrefab = BerriesTemplates.Pickup(BerryTypes.Carrot, false),
                            cherryPrefab = BerriesTemplates.Pickup(BerryTypes.Cherry, false),
                            conesPrefab = BerriesTemplates.Pickup(BerryTypes.Cones, false),
                            raspberryPrefab = BerriesTemplates.Pickup(BerryTypes.Raspberry, false),
                            strawberryPrefab = BerriesTemplates.Pickup(BerryTypes.Strawberry, false),
                            carrotGoldenPrefab = BerriesTemplates.Pickup(BerryTypes.Carrot, true),
                            cherryGoldenPrefab = BerriesTemplates.Pickup(BerryTypes.Cherry, true),
                            conesGoldenPrefab = BerriesTemplates.Pickup(BerryTypes.Cones, true),
                            raspberryGoldenPrefab = BerriesTemplates.Pickup(BerryTypes.Raspberry, true),
                            strawberryGoldenPrefab = BerriesTemplates.Pickup(BerryTypes.Strawberry, true),
                            timerPrefab = BerriesTemplates.Pickup(BerryTypes.Timer, false),
                            candyPrefab = BerriesTemplates.Pickup(BerryTypes.Candy, false),
                        },
                    },
                },
                new SceneObject("Jars")
                {
                    Components =
                    {
                        new JarSettings
                        {
                            // The kind passed must match the field: it picks the jam's colour and
                            // the label's picture, and nothing here checks that the two agree.
                            carrotJarPrefab = BerriesTemplates.Jar(BerryTypes.Carrot),
                            cherryJarPrefab = BerriesTemplates.Jar(BerryTypes.Cherry),
                            conesJarPrefab = BerriesTemplates.Jar(BerryTypes.Cones),
                            raspberryJarPrefab = BerriesTemplates.Jar(BerryTypes.Raspberry),
                            strawberryJarPrefab = BerriesTemplates.Jar(BerryTypes.Strawberry),
                        },
                    },
                },
                new SceneObject("Pello") { Components = { RoundPello.Settings() } },
                new SceneObject("Music") { Components = { new MusicSettings() } },
            },
        };
        return engineSettings;
    }

    /// <summary>The play canvas: beds with their zones, the shelf, the jars, the paws, the smoke and the pickups' two layers.</summary>
    private static SceneObject Main()
    {
        // The two arrays run in step with BerriesArt.Beds: entry i of each belongs to the same
        // bed, and the area points at the bed node of its own index.
        var areas = new PanelSpawnAreas.SpawnArea[BerriesArt.Beds.Length];
        var beds = new SceneObject[areas.Length];
        for (var i = 0; i < areas.Length; i++)
        {
            var (kind, corner, size) = BerriesArt.Beds[i];
            var zoneEnd = RoundScene.Corner(PanelSpawnAreas.ZoneEndName, size);
            // The zone's end is a child of the zone, so its position is the bed's size, measured
            // from the zone's corner. For the cherry, corner (290, 360) and size (150, 240) put
            // the end at (440, 600) on the canvas. The carrot's height is 0, so its zone is a
            // level line from (510, 290) to (640, 290).
            var zone = RoundScene.Corner(PanelSpawnAreas.ZoneName, corner).With(zoneEnd);
            beds[i] = RoundScene.Corner(kind + " Bed", Vec2.Zero).With(zone);
            areas[i] = new PanelSpawnAreas.SpawnArea { id = kind.ToString(), berryType = kind, panel = beds[i] };
        }
        var waiting = RoundScene.Corner("PanelSpawnCarrot", Vec2.Zero).Attach(new PanelSpawnCarrot());
        // The beds are both listed in the areas and parented to this panel; a bed left out of With
        // would be referenced but stand outside the tree.
        var picked = RoundScene.Corner("PanelSpawnAreas", Vec2.Zero).Attach(new PanelSpawnAreas { spawnAreas = areas }).With(beds);

        var shelf = BerriesTemplates.Picture("Shelf", BerriesArt.Part("shelf"), new Vec2(1040, 56));
        // The pivot is the picture's top left corner, so the position below sets the shelf's top
        // edge: 6 above the jar panel's origin at y 92, which is 98 on the canvas.
        shelf.Rect().Pivot = new Vec2(0, 1);
        shelf.Rect().LocalPosition = new Vec3(30, 6, 0);
        var jars = RoundScene.Corner("PanelJars", BerriesArt.JarPanel).Attach(new PanelJars()).With(shelf);

        var left = BerriesTemplates.Picture("Left Paw", BerriesArt.Part("paw_l"), new Vec2(150, 315));
        var right = BerriesTemplates.Picture("Right Paw", BerriesArt.Part("paw_r"), new Vec2(150, 315));
        // The paws start in the controller's own open poses, so the scene and the controller share
        // one definition of open.
        left.Rect().LocalPosition = BearPawsController.LeftOpen;
        right.Rect().LocalPosition = BearPawsController.RightOpen;
        var paws = RoundScene.Corner("Paws", Vec2.Zero).With(left, right);
        var pawsController = paws.Add(new BearPawsController { leftPawAnimatorGameObject = left, rightPawAnimatorGameObject = right });
        // Both marks are children of the canvas, not of the paws' panel, so their heights are
        // canvas heights. That is why the jar panel's Y is added to startPoseY here.
        var show = RoundScene.Corner("Show", new Vec2(0, BerriesArt.JarPanel.Y + JarManager.startPoseY));
        var hide = RoundScene.Corner("Hide", new Vec2(0, -400));
        var bear = RoundScene.Corner("PanelBearPaws", BerriesArt.JarPanel).With(paws);
        bear.Add(new PanelBearPaws { bearPawsController = pawsController, showTransform = show, hideTransform = hide });

        var smokePicture = BerriesTemplates.Picture("Smoke Puff", BerriesArt.Part("smoke"), new Vec2(240, 128));
        var smokeImage = smokePicture.GetComponent<ArtPicture>()!;
        // Clear from the start, so the picture does not show before SmokeManager begins raising
        // its alpha.
        smokeImage.Color = Color.White with { A = 0 };
        // The marks lie outside the 1366 units of the canvas, 200 to the left and 194 to the
        // right, so a pass crosses the full width while rising 40 units.
        var begin = RoundScene.Corner("Begin", new Vec2(-200, 560));
        var end = RoundScene.Corner("End", new Vec2(1560, 600));
        var smoke = RoundScene.Corner("PanelSmoke", Vec2.Zero).With(begin, end, smokePicture);
        smoke.Add(new PanelSmoke { smokeTransform = smokePicture.Rect(), smokeImage = smokeImage, beginPose = begin.Rect(), endPose = end.Rect() });

        var canvas = UiTree.Canvas("CanvasMain", sortingOrder: 0, fit: ScaleFit.Expand).Attach(new CanvasMain());
        // Sibling order is drawing order, as in the jar's back, jam and front: the smoke lies
        // behind everything, waiting carrots behind the paws and jars, and picked berries in front
        // of the jars. Reordering this list changes what covers what.
        var play = RoundScene.Corner("Play", Vec2.Zero).With(smoke, waiting, bear, jars, picked);
        canvas.Add(play);
        canvas.Add(show);
        canvas.Add(hide);
        return canvas;
    }

    /// <summary>The wordless card: a berry, an arrow and the hand that takes it into its jar.</summary>
    private static SceneObject Tutorial()
    {
        // The template is built on the spot because the card needs an actual jar node to place
        // among its pictures, not a template to spawn from later.
        var jar = BerriesTemplates.Jar(BerryTypes.Strawberry).Build();
        jar.Rect().AnchoredPosition = new Vec2(180, -20);
        return RoundScene.Tutorial(
            BerriesArt.Part("card"),
            RoundScene.Picture("Berry", BerriesArt.Picture(BerryTypes.Strawberry), new Vec2(150, 150)).At(-170, 40),
            RoundScene.Picture("Arrow", BerriesArt.Part("arrow"), new Vec2(220, 110)).At(10, 90),
            jar,
            RoundScene.Hand(new Vec2(-120, -60), new Vec2(280, 40)));
    }
}

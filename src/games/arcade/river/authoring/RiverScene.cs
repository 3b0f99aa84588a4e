using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// The scene "game_river": the sky and the river's three parallax layers, the bear in his lane, the lane buttons
/// at the left, the rules with their lanes and floating thing, the swiping area right of the buttons, Pello on the
/// far bank at the right, the wordless tutorial card, the music, and the shell's game furniture.
/// </summary>
public static class RiverScene
{
    public const string Name = "game_river";

    public const string Music = "game_flowing";

    /// <summary>The swiping area lies behind everything that takes a tap.</summary>
    private const double SwipeZoneDepth = 50;

    /// <summary>Pello's shadow at this share of its file size.</summary>
    private const double ShadowScale = 0.45;

    private static readonly Color Sky = Color.Hex("#7FCDF2");

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        RiverCatalogue.Attach(Gameplay.Context?.Game);
        ArcadeLayers.Define();
        ArcadeTemplates.Register();
        var tutorial = Tutorial();
        var up = RiverTemplates.Button(up: true, RiverArt.UpButtonPlace);
        scene.Add(ArcadeSceneParts.Camera(Sky));
        scene.Add(RiverBackdrop.Sky());
        foreach (var layer in RiverBackdrop.Layers())
        {
            scene.Add(layer);
        }
        scene.Add(RiverTemplates.Bear(RiverArt.Lanes[RiverArt.StartLane]));
        scene.Add(up);
        scene.Add(RiverTemplates.Button(up: false, RiverArt.DownButtonPlace));
        scene.Add(Rules(tutorial, up));
        scene.Add(SwipeZone(up));
        scene.Add(PelloPlace(out var place));
        scene.Add(PelloRig.Animator(place));
        scene.Add(tutorial);
        scene.Add(new SceneObject("Music") { Components = { new PlayMusic { m_MusicID = Music } } });
        GameFurniture.AddTo(scene);
    }

    private static SceneObject Rules(SceneObject tutorial, SceneObject up) => new("Rules")
    {
        Components =
        {
            new vq_riverGameRules
            {
                lanes = RiverArt.Lanes,
                lane = RiverArt.StartLane,
                riverObject = RiverTemplates.Item,
                buttonUp = up,
                tutorialObject = tutorial,
            },
            new AudioSource(),
            new AnimalCounter(),
        },
    };

    /// <summary>The screen right of the buttons, where a swipe counts.</summary>
    private static SceneObject SwipeZone(SceneObject up)
    {
        var left = up.Transform.Position.X + (2 * RiverArt.ButtonRadius);
        var right = Screen.Width / 2;
        var zone = new SceneObject("Swipe Zone")
        {
            Components =
            {
                new RiverRightZoneClick(),
                new BoxCollider { IsTrigger = true, Size = new Vec2(right - left, Screen.Height) },
            },
        };
        zone.Transform.LocalPosition = new Vec3((left + right) / 2, 0, SwipeZoneDepth);
        return zone;
    }

    /// <summary>Pello's feet on a shadow on the far bank.</summary>
    private static SceneObject PelloPlace(out SceneObject place) => ArcadeSceneParts.PelloStand(
        RiverArt.PelloPlace,
        RiverArt.PelloScale,
        RiverTemplates.PropPicture("shadow", ShadowScale, ArcadeLayers.Background, order: -1),
        out place);

    /// <summary>The shared tutorial card, under the name the bear looks for to keep his strokes quiet while it shows.</summary>
    private static SceneObject Tutorial()
    {
        var tutorial = ArcadeSceneParts.Tutorial(RiverArt.Tutorial, RiverArt.TutorialPixelsPerUnit);
        tutorial.Name = vq_Bear.TutorialName;
        return tutorial;
    }
}

using Pello.Engine;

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

    private static readonly ArcadeSceneArt Art = new()
    {
        Sky = Color.Hex("#7FCDF2"),
        Background = RiverArt.Background,
        BackgroundPixelsPerUnit = 1,
        BackgroundPart = "sky",
        Tutorial = RiverArt.Tutorial,
        TutorialPixelsPerUnit = RiverArt.TutorialPixelsPerUnit,
        Pello = new(RiverArt.PelloPlace, RiverArt.PelloScale, static () => RiverTemplates.PropPicture("shadow", ShadowScale, ArcadeLayers.Background, order: -1)),
    };

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        var arcade = ArcadeSceneBuilder.Open(scene, RiverCatalogue.Game, Art);
        // The bear looks for the card by its name, to keep his strokes quiet while it shows.
        arcade.Tutorial.Name = vq_Bear.TutorialName;
        var up = RiverTemplates.Button(up: true, RiverArt.UpButtonPlace);
        arcade.Add(RiverBackdrop.Layers());
        arcade.Add(RiverTemplates.Bear(RiverArt.Lanes[RiverArt.StartLane]));
        arcade.Add(up);
        arcade.Add(RiverTemplates.Button(up: false, RiverArt.DownButtonPlace));
        arcade.Add(Rules(arcade.Tutorial, up));
        arcade.Add(SwipeZone(up));
        arcade.AddPello();
        arcade.Close(Music);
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
}

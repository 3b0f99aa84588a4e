using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The scene "game_bees": the garden, the honey barrel at the bottom middle, the bees' paths, the rules with their
/// bee kinds and picker, Pello on the grass at the bottom left, the wordless tutorial card, the music, and the
/// shell's game furniture.
/// </summary>
public static class BeesScene
{
    public const string Name = "game_bees";

    public const string Music = "game_bright";

    private static readonly ArcadeSceneArt Art = new()
    {
        Sky = Color.Hex("#7FCDF2"),
        Background = BeesArt.Background,
        BackgroundPixelsPerUnit = BeesArt.BackgroundPixelsPerUnit,
        Tutorial = BeesArt.Tutorial,
        TutorialPixelsPerUnit = BeesArt.TutorialPixelsPerUnit,
        Pello = new(BeesArt.PelloPlace, BeesArt.PelloScale, static () => BeeTemplates.PropPicture("shadow", 0.7, ArcadeLayers.Play)),
    };

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        var arcade = ArcadeSceneBuilder.Open(scene, BeesCatalogue.Game, Art);
        BeeTemplates.Register();
        arcade.Add(Barrel());
        arcade.Add(BeePaths.Build());
        arcade.Add(Rules(arcade.Tutorial));
        arcade.AddPello();
        arcade.Close(Music);
    }

    /// <summary>The barrel's far rim, its honey and its front, in that order at one place.</summary>
    private static SceneObject Barrel()
    {
        var honey = BeeTemplates.PropPicture("honey", 1 / BeesArt.BarrelPixelsPerUnit, ArcadeLayers.Play, order: 1);
        var barrel = new SceneObject("Barrel")
        {
            Components = { new vq_barrel { honey = honey.GetComponent<ArtRenderer>() } },
            Children =
            {
                BeeTemplates.PropPicture("barrel_back", 1 / BeesArt.BarrelPixelsPerUnit, ArcadeLayers.Play, order: 0),
                honey,
                BeeTemplates.PropPicture("barrel", 1 / BeesArt.BarrelPixelsPerUnit, ArcadeLayers.Play, order: 2),
            },
        };
        barrel.Transform.LocalPosition = BeesArt.BarrelPlace;
        return barrel;
    }

    private static SceneObject Rules(SceneObject tutorial)
    {
        var ranges = new vq_ran.TRange[BeeTemplates.Ordinary.Length];
        var kinds = new Template[ranges.Length];
        for (var i = 0; i < ranges.Length; i++)
        {
            ranges[i] = new vq_ran.TRange(BeeTemplates.Ordinary[i].Name, BeeTemplates.OrdinaryWeights[i]);
            kinds[i] = BeeTemplates.Of(BeeTemplates.Ordinary[i]);
        }
        return new SceneObject("Rules")
        {
            Components =
            {
                new vq_BeesGameRules
                {
                    bees = kinds,
                    goldBee = BeeTemplates.Of(BeeTemplates.Gold),
                    timeBee = BeeTemplates.Of(BeeTemplates.Clock),
                    boomBee = BeeTemplates.Of(BeeTemplates.Dynamite),
                    tutorialObject = tutorial,
                },
                new vq_ran { ranges = ranges },
                new AudioSource(),
                new vq_Bee_counter(),
            },
        };
    }
}

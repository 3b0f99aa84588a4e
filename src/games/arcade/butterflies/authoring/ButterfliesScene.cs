using Pello.Engine;

namespace Zarn.Rook;

/// <summary>
/// The scene "game_butterflies": the meadow, the three answer flowers in the grass, the squad whose flight is the
/// game's flow, the rules with the butterfly kinds, Pello on the grass at the bottom left, the wordless tutorial
/// card, the music, and the shell's game furniture.
/// </summary>
public static class ButterfliesScene
{
    public const string Name = "game_butterflies";

    public const string Music = "game_gentle";

    /// <summary>Pello's shadow at this share of its file size.</summary>
    private const double ShadowScale = 0.7;

    private static readonly ArcadeSceneArt Art = new()
    {
        Sky = Color.Hex("#E4D8F4"),
        Background = ButterfliesArt.Background,
        BackgroundPixelsPerUnit = ButterfliesArt.BackgroundPixelsPerUnit,
        Tutorial = ButterfliesArt.Tutorial,
        TutorialPixelsPerUnit = ButterfliesArt.TutorialPixelsPerUnit,
        Pello = new(ButterfliesArt.PelloPlace, ButterfliesArt.PelloScale, static () => FlowerTemplates.Picture("shadow", ShadowScale)),
    };

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        var arcade = ArcadeSceneBuilder.Open(scene, ButterfliesCatalogue.Game, Art);
        foreach (var (art, x) in ButterfliesArt.Flowers)
        {
            arcade.Add(FlowerTemplates.Flower(art, x));
        }
        arcade.Add(Squad());
        arcade.Add(Rules(arcade.Tutorial));
        arcade.Add(Sounds());
        arcade.AddPello();
        arcade.Close(Music);
    }

    /// <summary>The squad, waiting off the screen at the right; its butterflies are made under it.</summary>
    private static SceneObject Squad()
    {
        var squad = new SceneObject(vq_butterfliesGameRules.SquadName)
        {
            Components =
            {
                new Animator { Controller = SquadAnimations.Controller },
                new vq_AnimatorPausable(),
            },
        };
        squad.Transform.LocalPosition = new Vec3(ButterfliesArt.SquadWaiting, 0);
        return squad;
    }

    private static SceneObject Rules(SceneObject tutorial)
    {
        var kinds = new Template[ButterflyTemplates.Ordinary.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            kinds[i] = ButterflyTemplates.Of(ButterflyTemplates.Ordinary[i]);
        }
        return new SceneObject("Rules")
        {
            Components =
            {
                new vq_butterfliesGameRules
                {
                    butterflies = kinds,
                    goldButt = ButterflyTemplates.Of(ButterflyTemplates.Gold),
                    timeButt = ButterflyTemplates.Of(ButterflyTemplates.Clock),
                    tutorialObject = tutorial,
                },
                new AudioSource(),
            },
        };
    }

    /// <summary>The game's two sound sources: one for its sounds, one for the fluttering.</summary>
    private static SceneObject Sounds()
    {
        var audio = new SceneObject("Audio") { Components = { new AudioSource() } };
        var fly = new SceneObject("FlyAudio") { Components = { new AudioSource() } };
        return new SceneObject("Sounds")
        {
            Components = { new ButterFlySounds { Audio = audio.GetComponent<AudioSource>(), FlyAudio = fly.GetComponent<AudioSource>() } },
            Children = { audio, fly },
        };
    }
}

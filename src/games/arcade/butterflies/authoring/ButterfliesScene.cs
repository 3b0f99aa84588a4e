using Pello.Engine;
using Project;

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

    /// <summary>The camera shows 768 world units top to bottom: one unit a screen unit.</summary>
    private const double HalfHeight = Screen.Height / 2;

    private static readonly Color Sky = Color.Hex("#E4D8F4");

    /// <summary>The tutorial's veil darkens the meadow a little behind the card.</summary>
    private static readonly Color Veil = Color.Hex("#2F1B26") with { A = 0.35f };

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        ButterfliesCatalogue.Attach(Gameplay.Context?.Game);
        ArcadeLayers.Define();
        ArcadeTemplates.Register();
        var tutorial = Tutorial();
        scene.Add(Camera());
        scene.Add(Background());
        foreach (var (art, x) in ButterfliesArt.Flowers)
        {
            scene.Add(FlowerTemplates.Flower(art, x));
        }
        scene.Add(Squad());
        scene.Add(Rules(tutorial));
        scene.Add(Sounds());
        scene.Add(PelloPlace(out var place));
        scene.Add(PelloRig.Animator(place));
        scene.Add(tutorial);
        scene.Add(new SceneObject("Music") { Components = { new PlayMusic { m_MusicID = Music } } });
        GameFurniture.AddTo(scene);
    }

    private static SceneObject Camera() => new("Main Camera")
    {
        Tag = Pello.Engine.Camera.MainTag,
        Components =
        {
            new Camera { OrthographicSize = HalfHeight, BackgroundColor = Sky },
            new vq_camera(),
        },
    };

    private static SceneObject Background() => new("Background")
    {
        Components =
        {
            new ArtRenderer
            {
                Art = VectorArt.Load(ButterfliesArt.Background)?.Whole,
                PixelsPerUnit = ButterfliesArt.BackgroundPixelsPerUnit,
                SortingLayer = ArcadeLayers.Background,
                Order = ArcadeLayers.BackgroundOrder,
            },
            new vq_backScaler(),
        },
    };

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

    /// <summary>Pello's feet on a shadow on the grass.</summary>
    private static SceneObject PelloPlace(out SceneObject place)
    {
        place = new SceneObject("Pello Place");
        place.Transform.LocalScale = new Vec3(ButterfliesArt.PelloScale, ButterfliesArt.PelloScale, 1);
        var stand = new SceneObject("Pello Stand")
        {
            Children = { FlowerTemplates.Picture("shadow", 0.7), place },
        };
        stand.Transform.LocalPosition = ButterfliesArt.PelloPlace;
        return stand;
    }

    /// <summary>The card, over a light veil, shown until the first touch.</summary>
    private static SceneObject Tutorial()
    {
        var white = new Texture(4, 4, "veil");
        white.Fill(Color.White);
        var veil = new SceneObject("Veil")
        {
            Components =
            {
                new SpriteRenderer
                {
                    Sprite = new Sprite(white, 4, new Vec2(0.5, 0.5)),
                    Color = Veil,
                    SortingLayer = ArcadeLayers.Popups,
                },
            },
        };
        veil.Transform.LocalScale = new Vec3(Screen.Width * 2, Screen.Height * 2, 1);
        var card = new SceneObject("Card")
        {
            Components =
            {
                new ArtRenderer
                {
                    Art = VectorArt.Load(ButterfliesArt.Tutorial)?.Part("tutorial"),
                    PixelsPerUnit = ButterfliesArt.TutorialPixelsPerUnit,
                    SortingLayer = ArcadeLayers.Popups,
                    Order = 1,
                },
                new TutorialPulse(),
            },
        };
        return new SceneObject("Tutorial") { Children = { veil, card } };
    }
}

using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Tolvo;

namespace Games.PelloMusic;

/// <summary>
/// The scene "PelloMusic": the stage with its four-lane road, the lanes' lights, the notes' holder with the lanes'
/// spawn and end points and hit zones, the four drums that play the lanes, Pello dancing beside the road, the score,
/// the combo's "+25", the start countdown, the pause veil and the tutorial, the sound bank with its two tracks and
/// the bonus source, the round's manager, and the shell's game furniture.
/// </summary>
public static class MusicScene
{
    public const string Name = "PelloMusic";

    public const string TutorialName = "Tutorial";

    public const string DrumName = "Drum {0}";

    private static readonly Color Sky = Color.Hex("#7FCDF2");
    private static readonly Color Cream = Color.Hex("#FFF4DE");
    private static readonly Color Wood = Color.Hex("#8F5539");
    private static readonly Color Violet = Color.Hex("#7953C0");

    /// <summary>The chart text of each mode, in the content folder.</summary>
    public static string ChartPath(DifficultyMode mode) => "games/music/chart_" + mode.ToString().ToLowerInvariant();

    /// <summary>Builds the scene's objects into <paramref name="scene"/>; the session's catalogue entry gets the game's tuning when it has none.</summary>
    public static void Build(Scene scene)
    {
        MusicCatalogue.Game.Attach(Gameplay.Context?.Game);
        var mode = Gameplay.Context?.Difficulty ?? DifficultyMode.Normal;
        var camera = new Camera { OrthographicSize = MusicArt.HalfHeight, BackgroundColor = Sky };
        scene.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { camera } });
        scene.Add(MusicArt.Picture("Stage", VectorArt.Load(MusicArt.Stage)?.Whole, MusicArt.StagePixelsPerUnit, order: -1000));
        var roads = scene.Add(Roads());

        var notes = scene.Add(new SceneObject("Notes"));
        notes.Transform.LocalScale = new Vec3(MusicArt.NoteScale, MusicArt.NoteScale, 1);
        var spawns = new SceneObject?[4];
        var targets = new SceneObject?[4];
        var zones = new CollidersController?[4];
        for (var lane = 0; lane < 4; lane++)
        {
            spawns[lane] = notes.Add(Point($"Spawn {lane + 1}", MusicArt.Spawns[lane]));
            targets[lane] = notes.Add(Point($"Target {lane + 1}", MusicArt.Target(lane).XY));
            var zone = notes.Add(Point($"Zone {lane + 1}", MusicArt.Drums[lane]));
            zone.Add(new BoxCollider { Size = MusicArt.ZoneSize / MusicArt.NoteScale, IsTrigger = true, Pickable = false });
            zones[lane] = zone.Add(new CollidersController { delayBeforeDestroying = MusicArt.ZoneSeconds });
        }

        var pello = PelloDancer(mode);
        scene.Add(pello.Object.Parent!);

        var drums = scene.Add(Drums(camera));
        var ui = scene.Add(UiTree.Canvas("Interface", sortingOrder: 5));
        var texts = ui.Add(UiTree.Node("Texts").Stretch());
        var score = ScoreText(texts);
        var combo = ComboText(texts);
        var countdown = texts.Add(UiTree.Label("Countdown", "3", 150, Cream, bold: true).Size(300, 200).At(0, 40));
        var countdownText = countdown.GetComponent<Text>()!;
        countdownText.OutlineColor = Violet;
        countdownText.OutlineWidth = 8;
        countdown.SetActive(false);
        var pausePanel = ui.Add(UiTree.Panel("Pause Veil", Color.White with { A = 0.3f }));
        pausePanel.SetActive(false);

        scene.Add(SoundBank(mode));
        scene.Add(new SceneObject("Bonus Sounds") { Components = { new AudioSource(), new BonusSoundsSource() } });
        var game = new GameManager
        {
            timingDataEasy = Chart(DifficultyMode.Easy),
            timingDataNormal = Chart(DifficultyMode.Normal),
            timingDataHard = Chart(DifficultyMode.Hard),
            timePath = [.. MusicArt.TimePath],
            note = [MusicTemplates.Note(0), MusicTemplates.Note(1), MusicTemplates.Note(2), MusicTemplates.Note(3)],
            // The second lane's bonus note is the clock: five more seconds instead of the gold's points.
            goldNote = [MusicTemplates.Gold(0), MusicTemplates.Clock(1), MusicTemplates.Gold(2), MusicTemplates.Gold(3)],
            parrent = notes,
            roads = roads,
            skeletonAnimation = pello,
            scoreText = score,
            comboText = combo,
            screenTimerText = countdownText,
            pausePanel = pausePanel,
            spawns = spawns,
            targets = targets,
            colliders = zones,
            btn = [.. drums.Children],
            canvasInterface = ui,
            scoreValue = 10,
        };
        var tutorial = ui.Add(Tutorial(game));
        tutorial.SetActive(false);
        game.tutorial = tutorial;
        scene.Add(new SceneObject("Game") { Components = { game } });
        scene.Add(new SceneObject("Panels") { Components = { new CanvasInterface { pausePanel = pausePanel, uiBtnsPanel = drums, uiTextPanel = texts } } });
        GameFurniture.AddTo(scene);
    }

    private static string Chart(DifficultyMode mode) => Resources.Load<TextAsset>(ChartPath(mode))?.Text ?? string.Empty;

    private static SceneObject Point(string name, Vec2 world)
    {
        var point = new SceneObject(name);
        point.Transform.LocalPosition = new Vec3(world / MusicArt.NoteScale, 0);
        return point;
    }

    /// <summary>The lanes' lights over the road: one lane glows gold after a gold note, all four flash at a combo.</summary>
    private static SceneObject Roads()
    {
        var lanes = VectorArt.Load(MusicArt.Lanes);
        var roads = new SceneObject("Roads");
        for (var lane = 1; lane <= 4; lane++)
        {
            var glow = roads.Add(MusicArt.Picture(LaneGlow(lane), lanes?.Part($"glow_{lane}"), MusicArt.StagePixelsPerUnit, order: -900));
            glow.GetComponent<ArtRenderer>()!.Color = Color.White with { A = 0 };
            glow.Transform.LocalPosition = new Vec3(MusicArt.GlowPlaces[lane - 1], 0);
        }
        roads.Add(new Animator { Controller = MusicAnimations.Roads });
        return roads;
    }

    internal static string LaneGlow(int lane) => $"Glow {lane}";

    /// <summary>Pello on the grass beside the road, her rig given the round's dance beside her own animations.</summary>
    private static CutoutPlayer PelloDancer(DifficultyMode mode)
    {
        var rig = PelloRig.Rig.Build();
        var player = rig.GetComponent<CutoutPlayer>()!;
        var library = new ClipLibrary();
        foreach (var clip in PelloAnimations.Library)
        {
            library.Add(clip);
        }
        library.Add(MusicDance.Clip(MusicArt.BeatSeconds(mode)));
        player.Animations = library;
        var place = new SceneObject("Pello Place") { Children = { rig } };
        place.Transform.LocalPosition = MusicArt.PelloPlace;
        place.Transform.LocalScale = new Vec3(MusicArt.PelloScale, MusicArt.PelloScale, 1);
        return player;
    }

    /// <summary>The four drums on a canvas sorted with the world, under the notes, so a note is seen landing on its drum.</summary>
    private static SceneObject Drums(Camera camera)
    {
        var canvas = UiTree.CameraCanvas("Drums", camera, sortingOrder: 0);
        for (var lane = 0; lane < 4; lane++)
        {
            var drum = UiTree.Node(string.Format(Device.Invariant, DrumName, lane + 1)).Size(MusicArt.DrumSize, MusicArt.DrumSize).At(MusicArt.Drums[lane].X, MusicArt.Drums[lane].Y);
            drum.Attach(new Image { Color = Color.White with { A = 0 } }, new BtnHandler { btnType = (BtnType)lane }, new Animator { Controller = MusicAnimations.Drum });
            drum.Add(UiTree.Picture(MusicAnimations.DrumFace, MusicArt.Piece($"drum_{lane + 1}"), preserveAspect: true).Stretch());
            canvas.Add(drum);
        }
        return canvas;
    }

    /// <summary>The round's points, a big number on the grass right of the road.</summary>
    private static Text ScoreText(SceneObject texts)
    {
        var label = texts.Add(UiTree.Label("Score", "0", 72, Cream, bold: true).Size(260, 110).At(MusicArt.ScorePlace.X, MusicArt.ScorePlace.Y));
        var text = label.GetComponent<Text>()!;
        text.OutlineColor = Wood;
        text.OutlineWidth = 7;
        return text;
    }

    private static Text ComboText(SceneObject texts)
    {
        var combo = texts.Add(UiTree.Label("Combo", "+25", 96, Color.Hex("#FFE78C"), bold: true).Size(320, 150).At(MusicArt.ComboPlace.X, MusicArt.ComboPlace.Y));
        combo.Attach(new Animator { Controller = MusicAnimations.Combo });
        var text = combo.GetComponent<Text>()!;
        text.OutlineColor = Color.Hex("#E66D20");
        text.OutlineWidth = 7;
        text.Color = text.Color with { A = 0 };
        return text;
    }

    /// <summary>The tutorial over the stage: a note lands on the second drum and the hand taps it; a tap anywhere starts the round.</summary>
    private static SceneObject Tutorial(GameManager game)
    {
        var overlay = UiTree.Node(TutorialName).Stretch();
        overlay.Attach(new Image { Color = Color.White with { A = 0.25f } });
        var button = new Button();
        button.Clicked.Add(game.HideTutotial);
        overlay.Add(button);
        var drum = MusicArt.Drums[1];
        var note = overlay.Add(UiTree.Picture("Note", MusicArt.Piece("note_2"), preserveAspect: true).Size(120, 120).At(drum.X, drum.Y + 24));
        note.Attach(new Animation { Clips = { MusicAnimations.TutorialNote() } });
        var hand = overlay.Add(UiTree.Node("Hand").Size(1, 1).At(drum.X + 20, drum.Y - 40));
        hand.Add(UiTree.Picture("Picture", VectorArt.Load(MusicArt.Hand)?.Part("hand"), preserveAspect: true).Size(150, 150).At(0, -30));
        hand.Attach(new Animation { Clips = { MusicAnimations.TutorialHand() } });
        return overlay;
    }

    /// <summary>The sound bank: both tracks of every mode, the gold and the clock note's sounds; the accompaniment on its own source, the melody on a child's.</summary>
    private static SceneObject SoundBank(DifficultyMode mode)
    {
        var entries = new List<EventsWithSounds>();
        foreach (var id in MusicSounds.Tracks)
        {
            // Only the round's own mode is read now; the others are named so that the bank answers for them too.
            var clip = id.EndsWith(mode.ToString(), System.StringComparison.Ordinal) ? Resources.Load<AudioClip>(SoundFolders.Music + "/" + id) : null;
            entries.Add(new EventsWithSounds { eventName = id, audioClip = clip });
        }
        foreach (var id in new[] { MusicSounds.GoldNote, MusicSounds.AlarmNote })
        {
            entries.Add(new EventsWithSounds { eventName = id, audioClip = Resources.Load<AudioClip>(SoundFolders.Effects + "/" + id) });
        }
        var melody = new SceneObject("Melody") { Components = { new AudioSource { Loop = true } } };
        var bank = new SceneObject("Sound Bank")
        {
            Components = { new AudioSource { Loop = true }, new SoundsController { eventsWithSounds = [.. entries] } },
            Children = { melody },
        };
        bank.GetComponent<SoundsController>()!.plusAudioSource = melody.GetComponent<AudioSource>();
        return bank;
    }
}

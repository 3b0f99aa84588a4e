using System.Collections.Generic;
using Minigames.Common;
using Minigames.Numerals.Scripts.Animation;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Letters;

/// <summary>
/// The template of one letter's session: its context view with the sequencer, and, hidden until the context has
/// started, the scenario controller over its pages in their order: writing the letter, catching its bubbles,
/// colouring its picture, the word's tiles, writing the word. Between pages a white fade covers the screen; a back button returns to the grid.
/// </summary>
public static class SessionTemplate
{
    /// <summary>The voices after a voiced page: praise, then the page ends.</summary>
    public static readonly string[] VoicesAfterFinish = ["577", "3", "539"];

    /// <summary>The hint hand: at this share of its drawing, at this many world units a second.</summary>
    private const double HandFilePerUnit = 80;
    private const double HandSpeed = 3;

    private const int Twinkles = 30;

    /// <summary>The back button, as large as the pause button, in the top right corner.</summary>
    private const double BackSize = 128;
    private const double BackMargin = 24;

    private static readonly System.Lazy<ArtPart> LineArt = new(static () => VectorArt.Parse(
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 170 24"><rect x="2" y="4" width="166" height="18" rx="9" fill="#8F5539"/><rect x="2" y="2" width="162" height="16" rx="8" fill="#B5744A"/><rect x="14" y="5" width="60" height="4" rx="2" fill="#D39A66"/></svg>""",
        "letters/line")!.Whole);

    public static Template Create() => new("Letter Session", Build);

    /// <summary>The hand that shows the way along a letter.</summary>
    public static Template Hand { get; } = new("Hand", static () => new SceneObject("Hand")
    {
        Components =
        {
            new ArtRenderer { Art = LettersArt.Part(LettersArt.AppProps, "pointing_hand"), Pivot = LettersArt.Fingertip, PixelsPerUnit = HandFilePerUnit, SortingLayer = LettersLayers.Hints },
            new WaypointMovements { _speed = HandSpeed, _snapAtStart = true },
        },
    });

    private static SceneObject Build()
    {
        var writing = Page<Pages.WritingUIView>("Writing", new LetterPainterMechanics { _tutorialHandPrefab = Hand, _voicesAfterFinish = VoicesAfterFinish }, PenTemplates.Panel());
        var catching = Page<Pages.BubblesUIView>("Bubbles", LetterBubbles.Mechanics(out var bubbleTemplates, out var bar), bar);
        catching.Children[0].Add(bubbleTemplates);
        var painting = Page<Pages.DrawingUIView>("Picture", new DrawingMechanics { _voicesAfterFinish = VoicesAfterFinish }, PenTemplates.Panel());
        var tiles = Page<Pages.TilesUIView>("Tiles", new TilesMechanics { _tilePrefab = TilesRow });
        var word = Page<Pages.WordUIView>("Word", new WordMechanics { _wordPrefab = WordRow }, PenTemplates.Panel());
        var fade = new Image { Color = Color.White };
        var canvas = new Canvas { Mode = CanvasMode.Overlay, SortingOrder = 50 };
        var congratulation = Congratulation();
        var controller = new LettersScenarioController
        {
            _screenViews = [writing.GetComponent<GameplayScreenUIView>()!, catching.GetComponent<GameplayScreenUIView>()!, painting.GetComponent<GameplayScreenUIView>()!, tiles.GetComponent<GameplayScreenUIView>()!, word.GetComponent<GameplayScreenUIView>()!],
            _fade = fade,
            _congratulationsPreafab = congratulation,
        };
        var first = new SceneObject("Pages") { Components = { controller, new AudioSource() }, Children = { writing, catching, painting, tiles, word, congratulation } }.Hidden();
        var back = new Button();
        back.Clicked.Add(controller.OnBack);
        var backButton = UiTree.Picture("Back Button", LettersArt.Part(GridTemplates.Ui, "button_back"), hitsPointer: true, preserveAspect: true)
            .Size(BackSize, BackSize).Anchor(1, 1).Pivot(1, 1).At(-BackMargin, -BackMargin).Attach(back, new Tolvo.Audio.ButtonClickSound());
        var buttons = UiTree.Canvas("Session Buttons", sortingOrder: 4).With(backButton);
        var overlay = UiTree.Node("Overlay").Attach(canvas, new CanvasScaler()).With(UiTree.Node("Fade").Stretch().Attach(fade));
        return new SceneObject("Letter Session")
        {
            Components = { new LetterUIContextView { _firstView = first }, new SoundSequencer() },
            Children = { first, buttons, overlay },
        };
    }

    /// <summary>A page with its mechanic's view and, on a drawing page, its own pen panel (a shared one would leave the next page's pen unset).</summary>
    private static SceneObject Page<TPage>(string name, GameMechanics mechanic, SceneObject? pens = null) where TPage : GameplayScreenUIView, new()
    {
        var view = new SceneObject(name + " View") { Components = { mechanic } }.Hidden();
        if (pens is not null)
        {
            view.Add(pens);
        }
        return new SceneObject(name) { Components = { new TPage { _gameplayView = mechanic } }, Children = { view } }.Hidden();
    }

    private static Template TilesRow { get; } = new("Tiles Row", static () =>
    {
        var centre = new SceneObject("Letters");
        centre.Transform.LocalPosition = LettersArt.TilesRow;
        var spots = new List<Transform>();
        var root = new SceneObject("Tiles Row") { Children = { centre } };
        foreach (var at in LettersArt.ScatterSpots)
        {
            var spot = root.Add(new SceneObject("Spot"));
            spot.Transform.LocalPosition = at;
            spots.Add(spot.Transform);
        }
        var picture = WordPicture(root, LettersArt.TilesPicture, 1.4);
        root.Add(new TilesLetterView { _lettersPosition = centre.Transform, _randomPositions = spots, _lineLeftPrefab = Line, _lineMiddlePrefab = Line, _lineRightPrefab = Line, _pictureRenderer = picture });
        return root;
    });

    private static Template WordRow { get; } = new("Word Row", static () =>
    {
        var centre = new SceneObject("Letters");
        centre.Transform.LocalPosition = LettersArt.WordRow;
        var spot = new SceneObject("Writing Spot");
        spot.Transform.LocalPosition = LettersArt.WritingSpot;
        var root = new SceneObject("Word Row") { Children = { centre, spot } };
        var picture = WordPicture(root, LettersArt.WordPicture, 2);
        root.Add(new WordView { _lettersPosition = centre.Transform, _writeLetterPosition = spot.Transform, _pictureRenderer = picture });
        return root;
    });

    /// <summary>The word's picture, when it has one, at <paramref name="at"/>, <paramref name="smaller"/> times smaller than the colouring page's.</summary>
    private static ArtRenderer WordPicture(SceneObject row, Vec3 at, double smaller)
    {
        var picture = new ArtRenderer { PixelsPerUnit = LetterPictures.FilePerUnit * smaller, SortingLayer = LettersLayers.Play };
        row.Add(new SceneObject("Picture") { Components = { picture } }).Transform.LocalPosition = at;
        return picture;
    }

    /// <summary>A letter's place on the tiles line: a short wooden bar.</summary>
    private static Template Line { get; } = new("Line", static () => new SceneObject("Line")
    {
        Components = { new ArtRenderer { Art = LineArt.Value, PixelsPerUnit = 100, SortingLayer = LettersLayers.Play, Order = -1 } },
    });

    /// <summary>A page's congratulation: a shower of golden sparkles from the middle of the screen.</summary>
    private static SceneObject Congratulation()
    {
        var particles = new ParticleSystem
        {
            Sprite = LetterTemplates.SparkleSprite,
            Loop = false,
            PlayOnEnable = false,
            Duration = 1,
            RateOverTime = 0,
            Bursts = [new ParticleBurst(0, Twinkles), new ParticleBurst(0.35, Twinkles / 2)],
            StartLifetime = new ValueRange(1.2, 2),
            StartSpeed = new ValueRange(2.5, 6),
            StartSize = new ValueRange(0.5, 1.1),
            AngularSpeed = new ValueRange(-90, 90),
            Gravity = new Vec2(0, -3.5),
            Shape = ParticleShape.Circle,
            ShapeRadius = 0.8,
            SortingLayer = LettersLayers.Effects,
        };
        var piece = new SceneObject("Twinkles") { Components = { particles, new CongratulationsAnimations { _particalSystems = [particles], _coefMainDuration = 2 } } };
        return new SceneObject("Congratulation") { Components = { new CongratulationsAnimationsController { _animations = [piece.GetComponent<CongratulationsAnimations>()!] } }, Children = { piece } };
    }
}

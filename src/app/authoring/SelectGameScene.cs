using Pello.Engine;
using Pello.Engine.Ui;
using Project.Buttons;
using Project.Controllers;
using Tolvo;

namespace Project.Authoring;

/// <summary>
/// The game menu, "SelectGame": the lakeside meadow, the carousel of game tiles in the middle of the sky, Pello
/// at the lower left greeting the child, the language switch at the top left and the awards, music and sound
/// buttons at the top right, with the menu's tune.
/// </summary>
public static class SelectGameScene
{
    public const string Name = SelectGameController.SceneName;

    public const string MenuMusic = "menu_theme";

    public const string AwardsButtonName = "AwardsButton";

    /// <summary>Half the camera's view is five world units high: the meadow, 1600 x 900 file units, fills it at 90 units to one.</summary>
    private const double CameraSize = 5;
    private const double MeadowUnitsPerWorld = 90;

    /// <summary>Where Pello stands, her feet in world units: the grass at the lower left, clear of the tiles.</summary>
    private static readonly Vec3 PelloFeet = new(-6.75, -4.85, 0);

    /// <summary>Where the bear stands: the grass at the lower right, mirroring Pello.</summary>
    private static readonly Vec3 BearFeet = new(6.85, -4.85, 0);

    private const string BearDrawing = "art/bear.svg";

    /// <summary>The bear's drawing is broader than Pello's: a little smaller, the two friends look alike in size.</summary>
    private const double BearScale = 0.78;
    private const string BearWaveName = "bear_wave";

    /// <summary>Seconds of one swing of the bear's waving paw; he waves twice, rests and breathes, and waves again.</summary>
    private const double WaveSwing = 1.4;
    private const double WaveEnd = WaveSwing * 2;
    private const double RestStart = WaveEnd + 0.5;
    private const double RestEnd = RestStart + 2.4;
    private const double BearLoop = RestEnd + 0.5;
    private const double Breath = BearLoop / 4;

    /// <summary>Pello a little smaller than in the games, so she stands clear of the tiles.</summary>
    private const double PelloScale = 0.82;

    /// <summary>The carousel's canvas is 800 reference units high, as wide as the screen's shape makes it.</summary>
    private const double CanvasHeight = SelectGameSlider._referenceScreenWidth;

    /// <summary>The carousel's band: the whole width, this high, its middle this far above the screen's.</summary>
    private const double CarouselHeight = 560;
    private const double CarouselLift = 126;
    private const double TileSpacing = 60;

    /// <summary>
    /// The round buttons, the distance of the outer ones' outer edges from the screen's edges, and the gap between
    /// neighbours in the row at the right. Each button hangs from its corner, where its anchor and pivot lie.
    /// </summary>
    private const double SwitchSize = 104;
    private const double CornerInset = 74;
    private const double SwitchGap = 14;
    private const double SwitchStep = SwitchSize + SwitchGap;
    private const double LabelFont = 22;
    private const double LabelPillWidth = 92;

    /// <summary>The language's pill is this much wider for its longer words, and as much taller, as it keeps its shape.</summary>
    private const double WidePillScale = 1.45;

    /// <summary>The pill drawing is 130 x 48; its bottom sits this far below its switch's.</summary>
    private const double PillAspect = 48.0 / 130;
    private const double PillDrop = 6;

    /// <summary>Drawing orders: the meadow at the back, then the characters, then the carousel.</summary>
    private const int MeadowOrder = -100;
    private const int ShadowOrder = -50;

    /// <summary>The ground shadow's drawing is 240 units wide: under Pello it spans 1.6 world units.</summary>
    private const double ShadowUnitsPerWorld = 150;
    private const int CarouselOrder = 10;
    private const int ControlsOrder = 20;

    /// <summary>
    /// Starts reading the menu's drawings on the thread pool, and recording the pictures of its largest and most
    /// numerous pieces (the meadow, the tiles' covers, the two friends' layers): asked while the start-up screens
    /// show, the menu finds them read when it builds behind the last of them, and only draws them at the size it
    /// shows them.
    /// </summary>
    public static void ReadAhead()
    {
        var art = ArtSystem.Of();
        art.Preload(MenuArt.MenuFile, MenuArt.UiFile, MenuArt.FlagsFile);
        art.RecordAhead(MenuArt.MeadowFile, static meadow => [meadow.Whole]);
        art.RecordAhead(PelloRig.Drawing, static pello => CutoutRig.Layers(pello, PelloRig.PixelsPerUnit));
        art.RecordAhead(BearDrawing, static bear => CutoutRig.Layers(bear, PelloRig.PixelsPerUnit));
        foreach (var game in App.GameManager?.GetAllGames() ?? [])
        {
            if (game.picture.Length > 0)
            {
                art.RecordAhead(game.picture + ".svg", static cover => [cover.Whole]);
            }
        }
    }

    public static void Build(Scene scene)
    {
        var camera = new Camera { OrthographicSize = CameraSize, BackgroundColor = MenuArt.Sky };
        scene.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { camera } });
        scene.Add(Meadow());
        scene.Add(Pello());
        scene.Add(Bear());
        var (menu, listView, slider) = Carousel(camera);
        scene.Add(menu);
        scene.Add(Controls());
        scene.Add(new SceneObject("Controller")
        {
            Components =
            {
                new SelectGameController { listView = listView, slider = slider },
                new PlayMusic { m_MusicID = MenuMusic },
                new PopupController { DialogInfos = ShellDialogs.Connections() },
            },
        });
    }

    private static SceneObject Meadow() => new("Meadow")
    {
        Components = { new ArtRenderer { Art = VectorArt.Load(MenuArt.MeadowFile)?.Whole, PixelsPerUnit = MeadowUnitsPerWorld, Order = MeadowOrder } },
    };

    private static SceneObject Pello()
    {
        var pello = PelloRig.Avatar<AvatarControllerBase>();
        pello.Add(new AvatarGreeting());
        pello.Transform.LocalPosition = PelloFeet;
        pello.Transform.LocalScale = new Vec3(PelloScale, PelloScale, 1);
        pello.Add(Shadow());
        return pello;
    }

    /// <summary>The bear, Pello's friend, at the lower right, waving to the child.</summary>
    private static SceneObject Bear()
    {
        var bear = CutoutRig.Build(BearDrawing, PelloRig.PixelsPerUnit, PelloRig.Limits) ?? new SceneObject("Bear");
        bear.Name = "Bear";
        bear.Add(new CutoutPlayer { Animations = [BearWave()], Loop = true, AnimationName = BearWaveName });
        bear.Add(Shadow());
        bear.Transform.LocalPosition = BearFeet;
        bear.Transform.LocalScale = new Vec3(BearScale, BearScale, 1);
        return bear;
    }

    /// <summary>
    /// The bear's greeting and rest: the near arm raised out to the side, the forearm swinging twice, the paw open;
    /// then the arm comes down and he breathes, blinks and smiles, before he waves again. His body and head sway
    /// with his breath the whole time.
    /// </summary>
    private static AnimationClip BearWave() => new AnimationClip(BearWaveName) { Length = BearLoop }
        .Animate("arm_l", ClipProperty.Turn, Curve.Smooth((0, -78), (WaveEnd, -78), (RestStart, -8), (RestEnd, -8), (BearLoop, -78)))
        .Animate("forearm_l", ClipProperty.Turn, Curve.Smooth(
            (0, -48), (WaveSwing / 4, -64), (WaveSwing * 3 / 4, -34), (WaveSwing, -48), (WaveSwing * 5 / 4, -64), (WaveSwing * 7 / 4, -34), (WaveEnd, -48),
            (RestStart, -6), (RestEnd, -6), (BearLoop, -48)))
        .Animate("arm_r", ClipProperty.Turn, Curve.Smooth((0, 0), (Breath, 3), (Breath * 2, 0), (Breath * 3, 3), (BearLoop, 0)))
        .Animate("body", ClipProperty.Turn, Curve.Smooth((0, 0), (Breath, -1.5), (Breath * 2, 0), (Breath * 3, -1.5), (BearLoop, 0)))
        .Animate("head", ClipProperty.Turn, Curve.Smooth((0, 4), (Breath, 7), (Breath * 2, 4), (Breath * 3, 1), (BearLoop, 4)))
        .AnimateActive("hand_l_open", (0, true), (RestStart, false), (RestEnd, true))
        .AnimateActive("hand_l_rest", (0, false), (RestStart, true), (RestEnd, false))
        .AnimateActive("mouth_open", (0, true), (RestStart, false), (RestEnd, true))
        .AnimateActive("mouth_smile", (0, false), (RestStart, true), (RestEnd, false))
        .AnimateActive("eyes_open", (0, true), (RestStart + 1.2, false), (RestStart + 1.35, true))
        .AnimateActive("eyes_closed", (0, false), (RestStart + 1.2, true), (RestStart + 1.35, false));

    private static SceneObject Shadow() =>
        new("Shadow") { Components = { new ArtRenderer { Art = MenuArt.Part(MenuArt.MenuFile, "ground_shadow"), PixelsPerUnit = ShadowUnitsPerWorld, Order = ShadowOrder } } };

    private static (SceneObject Menu, GameListView List, SelectGameSlider Slider) Carousel(Camera camera)
    {
        var content = UiTree.Node("Content").Attach(
            new HorizontalLayout { Spacing = TileSpacing, ChildAlignment = TextAnchor.MiddleLeft, ChildForceExpandWidth = false, ChildForceExpandHeight = false },
            new CenterOnChild());
        content.Rect().SetLayout(new Vec2(0, 0), new Vec2(0, 1), Vec2.Zero, new Vec2(0, 0), new Vec2(0, 0.5));
        var slider = new SelectGameSlider { Content = content.Rect(), Horizontal = true, Vertical = false };
        var view = UiTree.Node("Carousel").Attach(new Image { Color = Color.Clear }, slider)
            .Anchors(0, 0.5, 1, 0.5).Size(0, CarouselHeight).At(0, CarouselLift).With(content);
        var list = new GameListView { viewPrefab = GameTileTemplate.Create(), container = content };
        var reference = new Vec2(Screen.Width * CanvasHeight / Screen.Height, CanvasHeight);
        var menu = UiTree.CameraCanvas("Menu", camera, sortingOrder: CarouselOrder, referenceSize: reference).Attach(list).With(view);
        return (menu, list, slider);
    }

    private static SceneObject Controls() => UiTree.Canvas("Controls", sortingOrder: ControlsOrder).With(
        HiddenMenuTarget.Build().Anchor(0.5, 1),
        LanguageSwitch().Anchor(0, 1).At(CornerInset, -CornerInset),
        Switch<MusicSwitchButton>("MusicButton", "button_music", "button_music_off").Anchor(1, 1).At(-CornerInset - SwitchStep, -CornerInset),
        Switch<SoundSwitchButton>("SoundButton", "button_sound", "button_sound_off").Anchor(1, 1).At(-CornerInset, -CornerInset),
        AwardsButton().Anchor(1, 1).At(-CornerInset - (SwitchStep * 2), -CornerInset));

    /// <summary>The awards, left of the music switch: its board clicks and speaks as it opens, so the button adds no sound of its own.</summary>
    private static SceneObject AwardsButton() =>
        RoundButton(AwardsButtonName, MenuArt.UiFile, "button_awards").Attach(new OpenDialogButton { dialog = ShellDialogs.Awards() });

    private static SceneObject Switch<T>(string name, string on, string off) where T : GroupSwitchButton, new()
    {
        var button = RoundButton(name, MenuArt.UiFile, on);
        var label = MenuArt.Label(LabelFont);
        button.Add(LabelPill(label));
        return button.Attach(new T
        {
            _buttonSprite = button.GetComponent<ArtPicture>(),
            _buttonLabel = label,
            _onArt = MenuArt.Part(MenuArt.UiFile, on),
            _offArt = MenuArt.Part(MenuArt.UiFile, off),
        });
    }

    private static SceneObject LanguageSwitch()
    {
        var button = RoundButton("LanguageButton", MenuArt.FlagsFile, nameof(Languages.Language.English));
        var label = MenuArt.Label(LabelFont);
        button.Add(LabelPill(label, wide: true));
        var flags = new LocalizationChangeButton.LanguageData[Languages.available_languages.Length];
        for (var i = 0; i < flags.Length; i++)
        {
            var language = Languages.available_languages[i];
            flags[i] = new LocalizationChangeButton.LanguageData { language = language, sprite = MenuArt.Part(MenuArt.FlagsFile, language.ToString()) };
        }
        return button.Attach(new LocalizationChangeButton { _langImage = button.GetComponent<ArtPicture>(), _label = label, _languageData = flags });
    }

    private static SceneObject RoundButton(string name, string file, string id) =>
        MenuArt.Picture(name, file, id, SwitchSize, hitsPointer: true).Attach(new Button { Transition = Transition.None });

    /// <summary>
    /// The small pill under a switch that carries its word. The wider, taller one of the language hangs lower by
    /// what it grew, so it covers no more of its flag than the others cover of their buttons and every stripe shows.
    /// </summary>
    private static SceneObject LabelPill(Text label, bool wide = false)
    {
        var width = wide ? LabelPillWidth * WidePillScale : LabelPillWidth;
        var drop = PillDrop + ((width - LabelPillWidth) * PillAspect);
        return MenuArt.Picture("Label", MenuArt.MenuFile, "label_pill", width).Anchor(0.5, 0).At(0, -drop).With(
            UiTree.Node("Text").Attach(label).Stretch(6).At(0, 2));
    }
}

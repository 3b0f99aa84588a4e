using System;
using System.IO;
using Pello.AppTesting;
using Pello.Engine;
using Project.Tests.UI;
using Tolvo;
using Xunit;

namespace Project.Tests.Session;

/// <summary>
/// A small arcade game scene, "game_bees", furnished by <see cref="GameFurniture"/>: a camera, the game's object
/// (tagged "GameController") whose play starts with the countdown, and the HUD. The app's content, texts and
/// sounds (silent clips of the furniture's ids) are there, and "SelectGame" is an empty menu to go back to.
/// </summary>
internal sealed class FurnitureScene
{
    public const string BeesScene = "game_bees";
    public const string MenuScene = "SelectGame";

    /// <summary>Frames of one second at the fixture's 60 a second.</summary>
    public const int Second = 60;

    private static readonly string[] SoundIdsPlayed =
    [
        "20007", "20003", "20015", "20002", "4018", "20023", "countdown_tick", "countdown_go", "confetti_pop",
        "dialog_pop", "46", "1005", "714", "2900", "328", "243", "2390", "Button - Click",
    ];

    private readonly EngineFixture _f;

    public FurnitureScene(EngineFixture f, Action<Game>? tune = null)
    {
        _f = f;
        AppContent.Use(f);
        ServiceResources.Register();
        LocalizationManager.Initialize(new SilentSounds(), Languages.Language.English);
        var table = File.ReadAllText(Path.Combine(ContentFolder.Path, "LanguageText", "Textenglish.json"));
        Assert.True(LocalizationText.TryParse(table, TextFormat.JsonSingleRoot, out var text, "English"));
        LocalizationManager.localization_text = text;
        Game = new Game(BeesScene) { scene = Scenes.game_bees, UseCountDown = true };
        Game.difficulty.easy.timeLimit = 20;
        Game.difficulty.easy.scoreToComplete = 100;
        tune?.Invoke(Game);
        Controller = new TestController([Game]);
        Scene.Register(MenuScene, static _ => { });
        f.LoadScene(BeesScene, Build);
    }

    public Game Game { get; }

    public TestController Controller { get; }

    public static TestGame? Play => SceneObject.FindFirst<TestGame>();

    /// <summary>Enters the game as the menu does: a fresh session, then its scene.</summary>
    public void Launch()
    {
        Gameplay.ClearElement();
        Gameplay.Init(new GameplayContext(Game));
        Scene.Load(BeesScene);
    }

    /// <summary>Steps until <paramref name="condition"/> holds, failing after <paramref name="frames"/>.</summary>
    public void StepUntil(Func<bool> condition, int frames = 10 * Second) => _f.StepUntil(condition, frames);

    /// <summary>
    /// Taps the live object named <paramref name="name"/> at its centre on the screen, as a finger would, once no fade
    /// covers the screen. The fade after a restart lifts only once the new scene's drawings have landed; each frame
    /// of the wait lets the worker finish them, so it does not hang on how busy the machine is.
    /// </summary>
    public void Tap(string name)
    {
        var target = SceneObject.Find(name) ?? throw new InvalidOperationException(name + " is not on the screen");
        _f.WaitUncovered(Second);
        _f.Tap(target);
    }

    /// <summary>Whether a sound of that id started since <paramref name="frame"/>.</summary>
    public static bool Played(string id, int frame) => AudioSystem.Of().Played.Contains(id, frame);

    /// <summary>The furnished game scene: camera, meadow, the game's object and the furniture.</summary>
    public static void Build(Scene scene)
    {
        scene.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera() } });
        // The meadow fills the camera's view, 10 units high, as a game's own scenery would.
        scene.Add(new SceneObject("Scenery") { Components = { new ArtRenderer { Art = VectorArt.Load("art/meadow.svg")?.Whole, PixelsPerUnit = 90 } } });
        scene.Add(new SceneObject("Game") { Tag = Tags.gameController, Components = { new TestGame() } });
        GameFurniture.AddTo(scene);
    }

    /// <summary>The game: it starts the session and its clock, and plays once the countdown is over.</summary>
    internal sealed class TestGame : Component
    {
        /// <summary>Seconds the game gives itself when it sets its own clock; 0 keeps the mode's limit.</summary>
        public static float OwnLimit;

        protected override void OnFirstFrame()
        {
            if (OwnLimit > 0)
            {
                Gameplay.Context!.Time.SetLimit(OwnLimit);
            }
            Gameplay.Run();
            Gameplay.Context!.Time.Start();
            GameCountdownHUD.Instance?.Show();
        }
    }

    /// <summary>Every id the furniture plays as a short silent clip, language-free.</summary>
    private sealed class SilentSounds : LocalizationStorage
    {
        private const int Rate = 1000;

        public SilentSounds()
        {
            foreach (var id in SoundIdsPlayed)
            {
                AddSound(AudioClip.FromSamples(id, new float[Rate / 5], 1, Rate), nonlanguage_sounds);
            }
        }

        public override void InitLanguage() => InitLanguage(Languages.Language.English);

        public override void InitLanguage(Languages.Language lang) => loaded_lang = lang;
    }
}

using System;
using System.Collections.Generic;
using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;

namespace Games.Tests;

/// <summary>A manager that notes which of its hooks ran, and can be held with the round.</summary>
internal sealed class ProbeManager(List<string> calls, string name) : ManagerBase, IHeldWithRound
{
    public void HoldWithRound()
    {
        calls.Add(name + ".Hold");
        Deactivate();
    }

    public void StartWithRound()
    {
        calls.Add(name + ".Start");
        Activate();
    }

    protected override void InitializeInherit(GameEngineToken token) => calls.Add(name + ".Initialize");

    protected override void StartInherit(GameEngineToken token) => calls.Add(name + ".StartHook");

    protected override void UpdateInherit(GameEngineToken token) => calls.Add(name + ".Update");

    protected override void FixedUpdateInherit(GameEngineToken token) => calls.Add(name + ".Fixed");

    protected override void DestroyInherit(GameEngineToken token) => calls.Add(name + ".Destroy");
}

/// <summary>A game on the frame with a probe before the round's own managers; its differences can be switched.</summary>
internal sealed class ProbeGame : RoundGame
{
    public List<string> Calls { get; } = [];

    public bool Waits { get; init; } = true;

    public bool TutorialButton { get; init; } = true;

    /// <summary>The dumpling game's ways: it runs the session before Pello is made, steps unless paused or finished, and shows the pause panel on a pause.</summary>
    public bool DumplingWays { get; init; }

    public override bool WaitingHoldsRound => Waits;

    public override bool TutorialButtonOpensTutorial => TutorialButton;

    public override bool RunsBeforePello => DumplingWays;

    public override bool StepsUnlessPausedOrFinished => DumplingWays;

    public override bool PauseShowsPausePanel => DumplingWays;

    public override PelloAnimationType FirstLoop => PelloAnimationType.PelloIdle1;

    public override PelloAnimationType OverridableRequest => PelloAnimationType.PelloIdle4;

    public override PelloAnimationType[] RandomIdles => [PelloAnimationType.PelloIdle2];

    public override List<ManagerBase> CreateManagers() =>
        [new ProbeManager(Calls, "probe"), new GameManager(), new TutorialManager(), new PelloAnimationManager()];

    public override bool IdleSpeaks(PelloAnimationType type) => true;
}

/// <summary>The frame's scene with nothing of a game: engine, settings, the main canvas with the tutorial and the button bar, and the HUD.</summary>
internal static class FrameScene
{
    public const string Name = "FrameProbe";


    /// <summary>Loads the scene with <paramref name="game"/>, on a 60 s session unless one is made; the session starts on the next frame.</summary>
    /// <remarks><paramref name="panels"/> go on the main canvas and <paramref name="settings"/> under the settings' root; the engine runs <paramref name="gameMode"/>.</remarks>
    public static GameEngine Load(EngineFixture f, RoundGame game, Action<Scene>? more = null, SceneObject[]? panels = null, SettingsBase[]? settings = null, int gameMode = 1)
    {
        f.Runtime.DrawsFrames = false;
        GameKit.Start(f);
        Gameplay.Init(new TestContext());
        f.LoadScene(Name, scene => Build(scene, game, more, panels ?? [], settings ?? [], gameMode));
        return GameEngine.GetInstance()!;
    }

    public static void Build(Scene scene, RoundGame game, Action<Scene>? more, SceneObject[] panels, SettingsBase[] extraSettings, int gameMode)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { new Camera { OrthographicSize = Screen.Height / 2 } } };
        scene.Add(camera);
        var settings = new GameEngineSettings();
        var root = scene.Add(new SceneObject("Settings")
        {
            Components = { settings },
            Children = { new SceneObject("Pello") { Components = { Animations() } } },
        });
        var extra = new SceneObject("More Settings");
        foreach (var component in extraSettings)
        {
            extra.Add(component);
        }
        root.Add(extra);
        var tutorial = UiTree.Node("PanelTutorial").Attach(new PanelTutorial());
        var bar = UiTree.Node("PanelInterface").Attach(new PanelInterface());
        var main = UiTree.Canvas("CanvasMain").Attach(new CanvasMain()).With(tutorial, bar).With(panels);
        scene.Add(main);
        var hud = Hud(out var canvasInterface);
        var place = new SceneObject("Avatar Place");
        scene.Add(place);
        scene.Add(new SceneObject("Engine")
        {
            Components =
            {
                new GameEngine
                {
                    game = game,
                    canvases = [main.GetComponent<CanvasMain>()!],
                    settings = settings,
                    canvasInterface = canvasInterface,
                    avatarPlace = place,
                    pelloSkeletonAnimationNormal = new Template("Pello", static () => new SceneObject("Pello") { Components = { new CutoutPlayer { Animations = PelloAnimations.Library, Loop = true } } }),
                    mainCanvasCamera = camera.GetComponent<Camera>(),
                    gameMode = gameMode,
                },
            },
        });
        scene.Add(hud);
        more?.Invoke(scene);
    }

    /// <summary>The HUD canvas with its five panels and their texts.</summary>
    public static SceneObject Hud(out CanvasInterface canvasInterface)
    {
        Text Label(SceneObject panel)
        {
            var label = UiTree.Label("Text", "");
            panel.Add(label);
            return label.GetComponent<Text>()!;
        }
        var start = UiTree.Node("PanelStartGameTimer");
        var timer = UiTree.Node("PanelTimer");
        var points = UiTree.Node("PanelPoints");
        var restart = UiTree.Button("Restart", "").At(-400, 300);
        var resume = UiTree.Button("Resume", "").At(400, 300);
        var pause = UiTree.Node("PanelPause").With(restart, resume);
        var tutorialButton = UiTree.Button("Tutorial", "").At(-400, -300);
        var pauseButton = UiTree.Button("Pause", "").At(400, -300);
        var bar = UiTree.Node("PanelInterface").With(tutorialButton, pauseButton);
        canvasInterface = new CanvasInterface
        {
            panelStartGameTimer = start.Add(new PanelStartGameTimer { timerText = Label(start) }),
            panelTimer = timer.Add(new PanelTimer { timerText = Label(timer) }),
            panelPoints = points.Add(new PanelPoints { pointsText = Label(points) }),
            panelPause = pause.Add(new PanelPause { restartButton = restart.GetComponent<Button>(), resumButton = resume.GetComponent<Button>() }),
            panelInterface = bar.Add(new PanelInterface { tutorialButton = tutorialButton.GetComponent<Button>(), pauseButton = pauseButton.GetComponent<Button>() }),
        };
        return UiTree.Canvas("CanvasInterface", sortingOrder: 5).Attach(canvasInterface).With(start, timer, points, pause, bar);
    }

    /// <summary>Every animation type on one of Pello's clips.</summary>
    public static PelloAnimationSettings Animations()
    {
        var names = new[] { PelloAnimations.Rest, PelloAnimations.IdleLook, PelloAnimations.IdleWave, PelloAnimations.IdleHop };
        var records = new List<PelloAnimationSettingsHolder>();
        foreach (PelloAnimationType type in Enum.GetValues<PelloAnimationType>())
        {
            var name = type switch
            {
                <= PelloAnimationType.PelloIdle4 => names[(int)type],
                <= PelloAnimationType.PelloFunny4 => PelloAnimations.FunnyJump,
                <= PelloAnimationType.PelloSad4 => PelloAnimations.SadSigh,
                _ => PelloAnimations.Waiting,
            };
            records.Add(new PelloAnimationSettingsHolder { animationName = name, pelloAnimationType = type });
        }
        return new PelloAnimationSettings { pelloAnimationSettings = [.. records] };
    }

    /// <summary>Steps until the round plays: the tutorial touched once its fuse and display time are over, then the 3 s countdown.</summary>
    public static void StartRound(EngineFixture f, GameEngine engine)
    {
        f.StepUntil(() => Gameplay.IsPlaying, 10);
        f.Step(100);
        f.Tap(new Vec2(Screen.Width / 2, Screen.Height / 2));
        var round = engine.GetManager<GameManager>()!;
        f.StepUntil(round.IfGameStarted, "the round's start", 400);
    }
}

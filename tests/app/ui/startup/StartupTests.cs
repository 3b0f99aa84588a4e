/*
 * Checks what the player sees between launch and a playable scene: the splash handing over to the
 * menu, the loading screen's choice of panel, the delayed change of stage, and the loaders that
 * pick a variant by difficulty. Each test builds a small scene in its own isolated fixture and
 * steps it frame by frame, so durations are written as frame counts at 60 a second. Tests that
 * switch scenes register their targets first, and a TestController stands for the app controller
 * where the code under test looks for one.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Authoring;
using Tolvo;
using Xunit;

namespace Project.Tests.Ui.Startup;

public sealed class StartupTests
{
    /// <summary>
    /// The splash asks for the menu as it starts, once the transition that brought it in is complete: that one's fade
    /// would uncover it, and the menu's transition takes that fade over with the screen still covered, so the menu
    /// comes up next and the splash is never uncovered. Without the app controller (no catalogue yet) it waits for it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSplashLeavesAsItStartsOnceTheControllerIsThere(bool controllerFirst) => Isolated.Run(static controllerFirst =>
    {
        using var f = new EngineFixture();
        UI.AppContent.Use(f);
        ServiceResources.Register();
        Scene.Register("InitScene", static _ => { });
        Scene.Register(SplashScene.Name, SplashScene.Build);
        // The splash is built as the app builds it, but the menu is an empty scene under its real
        // name: only the hand-over to it matters here.
        Scene.Register(SelectGameScene.Name, static _ => { });
        f.Step();
        if (controllerFirst)
        {
            // The instance is discarded because constructing it is enough for the splash to find a
            // controller.
            _ = new TestController();
        }
        SceneLoaderBase.SwitchToScene(SplashScene.Name);
        f.StepUntil(static () => Scene.Active.Name == SplashScene.Name, 120);
        var splash = SceneObject.FindFirst<SplashScreenController>()!;
        // With a controller present, the splash has already asked for the menu by the time it is
        // first seen as the active scene.
        Assert.Equal(controllerFirst, splash.Switched);
        if (!controllerFirst)
        {
            // Lets the splash's own transition end and its fade clear, so the 60 frames that
            // follow show it is held back only by the missing controller.
            f.StepPacedUntil(static () => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown);
            f.Step(60);
            Assert.False(splash.Switched);
            _ = new TestController();
            f.Step();
            Assert.True(splash.Switched);
        }
        var covered = ServiceFade.Alpha;
        f.StepUntil(() =>
        {
            // Keeps the lowest fade alpha seen while the splash is active. Frames after the menu
            // takes over count as 1, so the menu's own uncovering cannot lower the result.
            covered = System.Math.Min(covered, Scene.Active.Name == SplashScene.Name ? ServiceFade.Alpha : 1);
            return Scene.Active.Name == SelectGameScene.Name;
        }, 120);
        // Without a controller at first, the splash was uncovered while it waited, so full cover
        // can be asked for only in the other case.
        if (controllerFirst)
        {
            Assert.Equal(1, covered);
        }
    }, controllerFirst);

    [Theory]
    // In the start scene the character's panel gives way when the bar changes every 0.5 s (mean 0.25, then 0.375).
    [InlineData("InitScene", 6, false, true)]
    [InlineData("InitScene", 30, true, false)]
    // Elsewhere the bad-connection panel comes above 0.4 s and goes below 0.15 s.
    [InlineData("Menu", 30, true, false)]
    [InlineData("Menu", 6, false, false)]
    public void TheBadConnectionPanelShowsWhenTheBarStalls(string scene, int framesPerChange, bool badShown, bool bearShown) =>
        Isolated.Run(static c =>
        {
            using var f = new EngineFixture();
            var bad = UiTree.Node("Bad").Hidden();
            var plain = UiTree.Node("Plain").Hidden();
            var bear = UiTree.Node("Bear").Hidden();
            var bar = new Image { Fill = ImageFill.Horizontal };
            var controller = new LoadingScreenController { m_BadInternet = bad, m_Loading = plain, m_BearLoading = bear, m_Progres = bar };
            var message = UiTree.Node(LoadingScreenController.ServiceMessageName).Attach(new Text()).Hidden();
            f.LoadScene(c.scene, s => s.Add(UiTree.Canvas("Overlay").Attach(controller).With(bad, plain, bear, UiTree.Node("Bar").Attach(bar), message)));
            // The service message is found first, hidden: the measure starts from zero.
            message.SetActive(true);
            f.Step(2);
            message.SetActive(false);
            // The bar stalls 0.1 s at 6 frames a change and 0.5 s at 30. Each mean lies halfway
            // between the last mean and the new gap, so 0.5 s gaps give 0.25, 0.375, 0.4375: only
            // the third change passes the 0.4 s limit, and fewer changes would leave the
            // bad-connection panel hidden in "Menu".
            for (var change = 1; change <= 4; change++)
            {
                f.Step(c.framesPerChange);
                bar.FillAmount = change / 10.0;
            }
            // The last change is made after its frames were stepped, so the controller needs one
            // more frame to see it.
            f.Step();
            Assert.Equal((c.badShown, c.bearShown), (bad.ActiveSelf, bear.ActiveSelf));
        }, (scene, framesPerChange, badShown, bearShown));

    [Fact]
    public void AStageChangeIsAskedForAboutFiveSecondsAfterItsRequest() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        UI.AppContent.Use(f);
        ServiceResources.Register();
        f.LoadScene("Stage1", static _ => { });
        Scene.Register("Stage2", static _ => { });
        f.Step();
        StageSceneLoader.LoadScene("Stage2");
        // 4.9 s is 294 frames, and 12 more make 5.1 s, so the switch must begin between the two.
        // Until then the loader's own cover is already up, at more than 0.8 alpha.
        f.Step((int)(4.9 * 60));
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.True(StageSceneLoader.Instance.Alpha > 0.8f);
        f.Step(12);
        Assert.Equal("Stage2", SceneLoaderBase.GetTargetSceneName());
        Assert.Contains(f.Logged, static e => e.Message == "xxx");
    });

    [Theory]
    [InlineData(0, "easy")]
    [InlineData(2, "hard")]
    [InlineData(5, "normal")]
    public void APrefabLoaderPlacesTheModesTemplateAndTheNormalOneForAnyOtherValue(int mode, string placed) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var loader = new PrefabLoader
        {
            easyObject = new Template("easy", static () => new SceneObject()),
            normalObject = new Template("normal", static () => new SceneObject()),
            hardObject = new Template("hard", static () => new SceneObject()),
        };
        f.LoadScene("S", s => s.Add(new SceneObject("Place") { Components = { loader } }));
        // The cast does not check the range, so 5 reaches the loader as a value outside the tested
        // modes and must fall to the normal template.
        loader.LoadAnimation((DifficultyMode)c.mode);
        Assert.NotNull(SceneObject.Find(c.placed + "(Clone)"));
    }, (mode, placed));

    [Fact]
    public void AnAnimationLoaderWithoutItsChosenVariantKeepsThemAll() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        _ = new TestController();
        var easy = new SceneObject("Easy");
        var hard = new SceneObject("Hard");
        f.LoadScene("S", s =>
        {
            s.Add(easy);
            s.Add(hard);
            s.Add(new SceneObject("Loader") { Components = { new AnimationLoader { easyObject = easy, hardObject = hard } } });
        });
        // Neither given variant is the chosen one, so removing the others would leave the scene
        // with none; both must outlive the load.
        Assert.True(easy.IsAlive() && hard.IsAlive());
    });

    [Fact]
    public void ALoadingTextKeepsItsAuthoredWordsWithoutAnEntryForTheEmptyKey() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var text = new Text { Content = "Loading…" };
        f.LoadScene("S", s => s.Add(UiTree.Canvas("C").With(UiTree.Node("T").Attach(text, new LoadingScreenTextLocalization()))));
        // No text tables are set up in this fixture, so the lookup finds nothing, and a frame
        // later the authored words must not have been blanked.
        f.Step();
        Assert.Equal("Loading…", text.Content);
    });
}

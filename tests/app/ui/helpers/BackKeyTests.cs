/*
 * The back key is pressed in a running game and in scenes outside it, and a questionnaire is
 * clicked through from its first showing to its second. The key tests build scenes whose objects
 * carry the names EscapeController declares for its dialog and buttons, since those names decide
 * what the key does. The questionnaire test listens for events through Heard, which has to be
 * registered before the survey's scene loads to catch STARTED.
 */
using Pello.Engine;
using Project.Events;
using Tolvo;
using Xunit;

namespace Project.Tests.Ui.Helpers;

public sealed class BackKeyTests
{
    [Fact]
    public void WithThePauseDialogAndThePauseButtonBothShownTheBackKeyOnlyResumes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("game_bees", static s =>
        {
            s.Add(new SceneObject("Back") { Components = { new EscapeController() } });
            s.Add(new SceneObject(EscapeController.PauseDialog));
            s.Add(new SceneObject(EscapeController.PauseButton));
        });
        Gameplay.Init(new GameplayContext(new Game("game_bees") { scene = Scenes.game_bees }));
        Gameplay.Run();
        f.Step();
        Gameplay.Pause(true);
        f.Step();
        Assert.True(Gameplay.Paused);
        // The key acts as it comes up, not while it is held.
        f.PressKey(Key.Escape);
        f.Step(30);
        Assert.True(Gameplay.Paused);
        f.ReleaseKey(Key.Escape);
        f.Step(2);
        // Both names are in the scene, so one key release could resume and then pause again;
        // playing after two more frames shows that only the dialog's part ran.
        Assert.True(Gameplay.IsPlaying);
        Assert.False(f.Runtime.QuitRequested);
    });

    [Theory]
    [InlineData("MainMenu", true)]
    [InlineData("Splash", true)]
    [InlineData("SelectGame", false)]
    public void OutsideTheAppsScenesTheBackKeyQuitsAndTheOtherChecksStillRun(string scene, bool quits) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        UI.AppContent.Use(f);
        ServiceResources.Register();
        // A target for the home button's way out must be known; in the SelectGame case the scene
        // loaded below bears that name already.
        if (c.scene != "SelectGame")
        {
            Scene.Register("SelectGame", static _ => { });
        }
        f.LoadScene(c.scene, static s =>
        {
            s.Add(new SceneObject("Back") { Components = { new EscapeController() } });
            s.Add(new SceneObject(EscapeController.HomeButton));
        });
        f.TapKey(Key.Escape);
        f.Step();
        Assert.Equal(c.quits, f.Runtime.QuitRequested);
        // The target is SelectGame in the quitting cases too: the quit does not cut off the check
        // for the home button.
        Assert.Equal("SelectGame", SceneLoaderBase.GetTargetSceneName());
    }, (scene, quits));

    [Fact]
    public void TheQuestionnairesAgeStaysWithinOneToNineteenAndAnAnswerIsKept() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var heard = new Heard();
        Notification<QuestionnaireEvent>.AddListener(heard);
        var survey = new QuestionnaireScript();
        var label = new Pello.Engine.Ui.Text();
        f.LoadScene("S", s => s.Add(new SceneObject("Survey") { Components = { survey } }));
        f.Step();
        // From 1 to 19 is 18 steps, so 20 clicks run past the end from any age in the range, and
        // 20 back run past the other.
        for (var i = 0; i < 20; i++)
        {
            survey.OnAgeIncrease(label);
        }
        Assert.Equal((19, "19"), (survey.Age, label.Content));
        for (var i = 0; i < 20; i++)
        {
            survey.OnAgeDecrease(label);
        }
        Assert.Equal(1, survey.Age);
        survey.OnOkButton();
        Assert.True(QuestionnaireScript.SurveyShown);
        Assert.Equal([QuestionnaireEvent.STARTED, QuestionnaireEvent.FINISHED], heard.Kinds);

        var again = new SceneObject("Again") { Components = { new QuestionnaireScript() } };
        f.LoadScene("T", s => s.Add(again));
        // The answer given above outlives its scene, so a new survey hides itself as it starts.
        Assert.False(again.ActiveSelf);
    });

    /// <summary>
    /// Keeps the kinds of the events in the order they came, so that the test can compare the whole
    /// sequence.
    /// </summary>
    private sealed class Heard : IEventListener<QuestionnaireEvent>
    {
        public System.Collections.Generic.List<EventSpecial> Kinds { get; } = [];

        public void HandleEvent(QuestionnaireEvent e) => Kinds.Add(e.Special);
    }
}

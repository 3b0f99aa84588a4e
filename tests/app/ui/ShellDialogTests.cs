/*
 * Opens the menu, brings up a dialog and answers it as a player would, by tap, by key or by
 * leaving the app. Dialogs are found by the name of their instance in the scene, and a null result
 * from Find means that the dialog has closed. The reset test watches both the stored progress and
 * the events sent about it, using the small listener at the end.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Buttons;
using Project.Events;
using Project.Tests.Ui.Menu;
using Xunit;

namespace Project.Tests.UI;

/// <summary>The shell's stock dialogs in the menu: the question before the progress is wiped, and the warnings that something needs the internet.</summary>
public sealed class ShellDialogTests
{
    /// <summary>
    /// The suffix belongs to the name that an instantiated template carries, so the search must
    /// include it.
    /// </summary>
    private const string Confirmation = "ConfirmationDialog(Clone)";
    private const string Connection = "ConnectionDialog(Clone)";

    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    [InlineData("Back", false)]
    public void TheResetQuestionWipesTheProgressOnlyOnYes(string answer, bool wiped) => Isolated.Run(static c =>
    {
        // A static lambda can't capture the theory's arguments, so they come in as the tuple
        // handed to Isolated.Run.
        var (answer, wiped) = c;
        using var f = new EngineFixture();
        var controller = MenuKit.Open(f);
        Scene.Active.Add(new SceneObject("Back") { Components = { new EscapeController() } });
        // Completed before the listener is added, so an update sent by this step would not be
        // counted.
        controller.Progress.CompleteAchievement("game_bees");
        var updates = new Updates();
        Notification<PlayerEvent>.AddListener(updates);
        var button = SceneObject.Find("Controls")!.Add(UiTree.Node("Reset").Attach(new Image(), new ResetProgressButton()).Size(120, 120).Anchor(0.5, 0.5));

        var frame = Time.FrameCount;
        f.Tap(button);
        f.StepUntil(static () => SceneObject.Find(Confirmation) is not null, 5);
        // Gives the dialog time to settle before it is tapped.
        f.Step(20);
        Assert.True(MenuKit.Played(SoundIds.DialogVoice, frame));
        var dialog = SceneObject.Find(Confirmation)!;
        Assert.Equal("All your stars and awards will go away.", dialog.FindChild("Box/Text")!.GetComponent<Text>()!.Content);
        if (answer == "Back")
        {
            f.TapKey(Key.Escape);
        }
        else
        {
            f.Tap(dialog.FindChild("Box/" + answer)!);
        }
        f.Step(3);

        Assert.Null(SceneObject.Find(Confirmation));
        // The achievement survives unless the answer was Yes, which must also send exactly one
        // update.
        Assert.Equal(!wiped, controller.Progress.AchievementIsCompleted("game_bees"));
        Assert.Equal(wiped ? 1 : 0, updates.Count);
        // Taken away by the back key, the question still answers its button, which can ask again.
        f.Tap(button);
        f.StepUntil(static () => SceneObject.Find(Confirmation) is not null, 5);
    }, (answer, wiped));

    [Fact]
    public void WithoutAConnectionEachKindOfCheckWarnsWhatNeedsTheInternetUntilTickedOrTheAppIsBack() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        MenuKit.Open(f);
        string[] words = ["The shop needs the internet.", "The video needs the internet.", "To share your stars, connect to the internet.", "To visit us, connect to the internet."];
        for (var type = 0; type < words.Length; type++)
        {
            var succeeded = false;
            // The index is cast to the dialog type, so the texts above must stay in the order of
            // the enum's values.
            PopupController.Instance!.CheckConnection((PopupController.ConnectionDialogType)type, () => succeeded = true);
            f.Step(20);
            var dialog = SceneObject.Find(Connection)!;
            Assert.Equal("No internet", dialog.FindChild("Box/Title")!.GetComponent<Text>()!.Content);
            Assert.Equal(words[type], dialog.FindChild("Box/Text")!.GetComponent<Text>()!.Content);
            // With no connection the action must not run; the dialog appears in its place.
            Assert.False(succeeded);
            // Types 0 and 2 are closed with the button, 1 and 3 by the app losing and regaining
            // focus, so both ways are tried twice.
            if (type % 2 == 0)
            {
                f.Tap(dialog.FindChild("Box/Ok")!);
            }
            else
            {
                f.Runtime.SetFocus(false);
                f.Runtime.SetFocus(true);
            }
            f.Step(2);
            Assert.Null(SceneObject.Find(Connection));
        }
    });

    private sealed class Updates : IEventListener<PlayerEvent>
    {
        public int Count { get; private set; }

        public void HandleEvent(PlayerEvent e)
        {
            // Other player events also reach this listener and must not raise the count.
            if (e.Special == PlayerEvent.PROGRESS_UPDATED)
            {
                Count++;
            }
        }
    }
}

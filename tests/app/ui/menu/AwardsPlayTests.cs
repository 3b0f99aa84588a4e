/*
 * The whole app is booted and the awards are walked through as a player would: the list, a locked
 * badge, the earned badge's own board, and the ways back. One award is completed first, and its id
 * then tells the earned card from the others in each check. The steps build on one another, since
 * the award's board can only open while the list beneath it is shown. Sounds are checked from a
 * frame noted just before the action that should cause them.
 */
using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Project.Tests.Ui.Menu;

/// <summary>A child opens the awards from the real menu with the pointer, looks at an earned award and goes back, by the close buttons and by the back key.</summary>
public sealed class AwardsPlayTests
{
    private const string Earned = "game_bees";

    [Fact]
    public void TheAwardsShowTheEarnedOneOpenItsOwnBoardAndCloseByButtonAndBackKey() => Isolated.Run(static () =>
    {
        using var app = AppHarness.Boot();
        app.WaitForScene("SelectGame", AppHarness.BootFrameLimit);
        // The award is completed before the list opens, so that its card is already drawn as won.
        App.Player!.Progress.CompleteAchievement(Earned);

        var frame = AppHarness.Frame;
        var list = app.OpenAwards();
        Assert.True(app.Played(SoundIds.Click, frame) && app.Played(SoundIds.DialogVoice, frame), "the awards click and say \"Oh, look!\" as they open");
        Assert.Equal("My awards", list.GetComponentInChildren<MessageDialogView>()!.titleLabel!.GetComponentInChildren<Text>()!.Content);
        var cards = list.GetComponentsInChildren<AchievementView>();
        // Comparing the ids as sequences checks the order of the cards as well as that none is
        // missing or doubled.
        Assert.Equal(App.AchievementManager!.GetAchievements().Select(static a => a.id), cards.Select(static c => c.Achievement!.id));
        var earned = cards.Single(static c => c.Achievement!.id == Earned);
        foreach (var card in cards)
        {
            var won = card == earned;
            // Single also demands that a card has exactly one element for the completed state; it
            // is shown on the won card and hidden on the rest.
            Assert.Equal(won, card.completedElements.Single().ActiveSelf);
            Assert.Equal(won, card.picture!.GetComponent<Button>()!.Interactable);
            // Every card shows its own badge, an award not yet earned pale.
            var badge = card.picture!.GetComponent<WidgetTexture>()!;
            Assert.Same(card.Achievement!.GetPicture()!.Texture, badge.MainTexture);
            Assert.Equal(won ? Color.White : AchievementView.LockedTint, badge.Color);
        }
        // As many different textures as cards means that no two awards share a badge.
        Assert.Equal(cards.Count, cards.Select(static c => c.picture!.GetComponent<WidgetTexture>()!.MainTexture).Distinct().Count());

        // A locked badge opens nothing.
        app.Tap(cards.First(c => c != earned).picture!);
        // Nothing is expected to happen, so there is no condition to wait for; five frames give a
        // wrongly opened board time to appear.
        app.Step(5);
        Assert.Null(SceneObject.Find(AppHands.AwardDialog));

        var award = OpenAward(app, earned);
        Assert.Equal("Busy Bee", award.GetComponentInChildren<AchievementView>()!.title!.GetComponent<Text>()!.Content);
        app.Tap(award.FindChild("Box/Close")!);
        app.StepUntil(static () => SceneObject.Find(AppHands.AwardDialog) is null, "the award's board closed by its cross");
        Assert.NotNull(SceneObject.Find(AppHands.AwardsDialog));

        // The back key closes the top board first, then the one below, and leaves the menu as it is.
        OpenAward(app, earned);
        app.TapKey(Key.Escape);
        app.StepUntil(static () => SceneObject.Find(AppHands.AwardDialog) is null, "the award's board closed by the back key");
        Assert.NotNull(SceneObject.Find(AppHands.AwardsDialog));
        // Noted again, so that the cancel sound of the first closing is less likely to count for
        // the second.
        frame = AppHarness.Frame;
        app.TapKey(Key.Escape);
        app.StepUntil(static () => SceneObject.Find(AppHands.AwardsDialog) is null, "the awards closed by the back key");
        Assert.True(app.Played(SoundIds.Cancel, frame));
        app.Step(5);
        // Closing both boards must also end the dialog mode, and neither key press may go on to
        // the menu and quit the app.
        Assert.False(Dialog.DialogMode);
        Assert.Equal("SelectGame", Scene.Active.Name);
        Assert.False(app.Runtime.QuitRequested);
    });

    /// <summary>
    /// Taps the card's badge, waits for the award's board and checks the click on the way. The card
    /// must belong to an earned award, as a locked badge opens nothing and the wait would fail.
    /// </summary>
    private static SceneObject OpenAward(AppHarness app, AchievementView card)
    {
        var frame = AppHarness.Frame;
        app.Tap(card.picture!);
        var award = app.WaitForDialog(AppHands.AwardDialog);
        Assert.True(app.Played(Tolvo.TolvoSettings.settings.click_btn_sound, frame), "an earned badge clicks when tapped");
        return award;
    }
}

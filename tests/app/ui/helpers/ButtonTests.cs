/*
 * A social button is given addresses of several kinds, and a start button is switched between
 * locked and usable. The first test looks only at what reaches the platform's opener, the second
 * at the locker, the button's two flags and the flashing that follows.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Project.Tests.Ui.Helpers;

public sealed class ButtonTests
{
    [Theory]
    [InlineData("https://example.org/pello", true)]
    [InlineData("mailto:hello@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("####", false)]
    public void ASocialButtonOpensOnlyAbsoluteWebAndMailAddressesAsTheyAre(string address, bool opened) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var opener = new RecordingOpener();
        // The recorder takes the platform's place before Open is called, so an accepted address is
        // written down and no browser or mail program starts.
        Platform.Opener = opener;
        var button = new SocialButton { name = "pictures", reportAnalytics = true };
        f.LoadScene("S", s => s.Add(new SceneObject("Social") { Components = { button } }));
        button.url = c.address;
        button.Open();
        // An accepted address must arrive unchanged and once; a refused one leaves the list empty.
        Assert.Equal(c.opened ? [c.address] : [], opener.Opened);
    }, (address, opened));

    [Fact]
    public void AStartButtonShowsItsLockerWhileLockedAndFlashesOnceUsable() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var button = new WidgetButton();
        var locker = UiTree.Node("Locker");
        var flashing = new FlashingController();
        var start = new StartButtonController { button = button, locker = locker };
        f.LoadScene("S", s => s.Add(UiTree.Canvas("C").With(UiTree.Node("Start").Attach(new Image(), button, flashing, start).With(locker))));
        start.UpdateState(false);
        Assert.Equal((true, false, false), (locker.ActiveSelf, button.Interactable, button.Enabled));
        start.UpdateState(true);
        Assert.Equal((false, true, true), (locker.ActiveSelf, button.Interactable, button.Enabled));
        // The flashing is looked for only after 90 frames, a second and a half, not at the moment
        // of unlocking.
        f.Step(90);
        Assert.True(flashing.isFlashing);
    });
}

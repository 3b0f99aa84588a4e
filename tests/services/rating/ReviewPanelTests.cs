/*
 * Checks the panel that asks for a review: when ShowBegger opens it, what its two buttons report
 * and which addresses Accept passes on. Results builds the panel over a meadow picture and returns
 * the controller through its static Instance. The tests then run ShowBegger as a routine and step
 * frames past its four-second delay. The first-start flag must be stored before the routine
 * starts, or the panel stays shut.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Rating;
using Xunit;

namespace Tolvo.Tests;

public sealed class ReviewPanelTests
{
    [Fact]
    public void WithoutTheFirstStartFlagNothingOpens() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var controller = Results(f);
        controller.StartRoutine(controller.ShowBegger());
        // Ten seconds at 60 frames each, well past the delay, so a panel that is still closed was
        // refused and is not merely late.
        f.Step(600);
        Assert.False(controller.BeggerPanel!.ActiveSelf);
        Assert.False(StoredSettings.HasKey(BeggerController.UsedPref));
    });

    [Fact]
    public void ThePanelOpensAfterItsDelayUntilAReviewIsAcceptedAndAgainAfterADismissal() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var controller = Results(f);
        var opener = new RecordingOpener();
        Platform.Opener = opener;
        controller.AndroidUrl = "https://store.example/review";
        var closed = new List<bool>();
        BeggerController.PanelClosedAction = closed.Add;
        StoredSettings.SetInt(BeggerController.FirstStartPref, 1);

        controller.StartRoutine(controller.ShowBegger());
        // The routine runs up to its first wait at once, storing 0 before any frame is stepped.
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, StoredSettings.GetInt(BeggerController.UsedPref, -1));
        // Brackets the delay: closed after 230 frames, open after 242, with the four seconds
        // ending at 240.
        f.Step(4 * 60 - 10);
        Assert.False(controller.BeggerPanel!.ActiveSelf);
        f.Step(12);
        Assert.True(controller.BeggerPanel.ActiveSelf);
        f.Tap(TestBoot.Find("Dismiss"));
        Assert.False(controller.BeggerPanel.ActiveSelf);

        // A dismissal does not use up the request, so the same routine opens the panel again.
        controller.StartRoutine(controller.ShowBegger());
        f.Step(4 * 60 + 2);
        f.Tap(TestBoot.Find("Accept"));
        // The closing action receives false for the dismissal and true for the acceptance, in that
        // order.
        Assert.Equal([false, true], closed);
        Assert.Equal(["https://store.example/review"], opener.Opened);
        // Once a review has been accepted, a further run leaves the panel closed.
        controller.StartRoutine(controller.ShowBegger());
        f.Step(4 * 60 + 2);
        Assert.False(controller.BeggerPanel.ActiveSelf);
    });

    [Fact]
    public void OnlyAWebAddressIsOpened() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var controller = Results(f);
        var opener = new RecordingOpener();
        Platform.Opener = opener;
        controller.AndroidUrl = "file:///etc/passwd";
        // Accept is called directly, since the check on the address does not depend on the panel
        // being open.
        controller.Accept();
        controller.AndroidUrl = string.Empty;
        controller.Accept();
        Assert.Empty(opener.Opened);
        Assert.Single(f.Logged, static e => e.Level == LogLevel.Warning && e.Message.StartsWith("Not opened: \"file:///etc/passwd\""));
    });

    [Fact]
    public void ThePanelOverTheMeadow() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        var controller = Results(f);
        controller.BeggerPanel!.SetActive(true);
        var frame = f.Picture("review-panel");
        // Samples the button 30 units away from its centre, allowing a small difference from the
        // pure green.
        Assert.Equal(Color.Hex("#52B152"), frame.Near(TestBoot.Find("Accept").Rect().WorldBounds.Center + new Pello.Engine.Vec2(0, 30), Color.Hex("#52B152"), 0.12f));
    });

    private static BeggerController Results(EngineFixture f)
    {
        f.Boot("InitScene");
        f.Step();
        var meadow = new Pello.Engine.Ui.ArtPicture { Art = VectorArt.Load(ServicesArt.MeadowFile)!.Whole };
        Scene.Active.Add(Pello.Engine.Ui.UiTree.Canvas("Scene").With(Pello.Engine.Ui.UiTree.Node("Meadow").Attach(meadow).Stretch()));
        var canvas = ReviewPanel.Build();
        Scene.Active.Add(canvas);
        // The canvas needs a step in the scene before Instance is read.
        f.Step();
        return BeggerController.Instance!;
    }
}

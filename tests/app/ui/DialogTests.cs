/*
 * Checks the life of a modal dialog: opening with sound and text, closing by a button, by a result
 * set on its context, or by being destroyed. Dialog.ShowDialog is a routine that runs until the
 * dialog has an answer, which it leaves in the DialogContext. Tests launch a furniture scene,
 * start that routine on a Host component, step frames, and read the context, Dialog.DialogMode and
 * the sounds played. Host wraps the routine where a test must know when the caller stops waiting.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Project.Tests.Session;
using Xunit;

namespace Project.Tests.UI;

public sealed class DialogTests
{
    /// <summary>A dialog with a message view and a Cancel button.</summary>
    private static readonly Template Box = new("Box", static () =>
    {
        var text = new Text();
        var content = UiTree.Node("Content").Stretch().With(UiTree.Node("Text").Attach(text), UiTree.Button("No", string.Empty).Attach(new DialogButton { modalResult = ModalResultEnum.Cancel }));
        // Comes after the line that attaches the text to its node, because text.Object is read
        // here and needs that node.
        content.Add(new MessageDialogView { textLabel = text.Object });
        return UiTree.Canvas("Box").Attach(new DialogController { content = content }).With(content);
    });

    [Fact]
    public void AStockDialogClicksAndSpeaksWhenItOpensAndSaysCancelWhenClosedSo() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        new FurnitureScene(f, static g => g.UseCountDown = false).Launch();
        var host = Scene.Active.Add(new SceneObject("Host") { Components = { new Host() } }).GetComponent<Host>()!;
        var context = new DialogContext();
        var frame = Time.FrameCount;
        // The replacements build on one another: Pause becomes Cause through the first pair, and
        // Cause becomes Clause through the second. Either pair alone would not give the text
        // checked below.
        host.StartRoutine(host.Run(Dialog.ShowDialog(new DialogInfo { prefab = Box, text = "pause_title", SoundOn = true }, context, null, new Dictionary<string, string> { ["Pa"] = "Ca", ["Cause"] = "Clause" })));
        f.Step(2);
        Assert.True(FurnitureScene.Played("20007", frame) && FurnitureScene.Played("714", frame));
        Assert.Equal("Clause", SceneObject.Find("Text")!.GetComponent<Text>()!.Content);
        Assert.True(Dialog.DialogMode);

        SceneObject.Find("No")!.GetComponent<DialogButton>()!.OnClick();
        Assert.True(FurnitureScene.Played("20002", frame));
        f.Step();
        // The click does not end the routine at once: the caller still waits after one frame and
        // is released after the second.
        Assert.False(host.Done);
        f.Step();
        Assert.True(host.Done);
        Assert.Equal(ModalResultEnum.Cancel, context.ModalResult);
    });

    [Fact]
    public void ATemplatedDialogIsSilentClosesWhenItsContextHasAResultAndCountsWhileLive() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        new FurnitureScene(f, static g => g.UseCountDown = false).Launch();
        var host = Scene.Active.Add(new SceneObject("Host") { Components = { new Host() } }).GetComponent<Host>()!;
        var first = new DialogContext();
        var second = new DialogContext();
        var frame = Time.FrameCount;
        host.StartRoutine(Dialog.ShowDialog(Box, first));
        host.StartRoutine(Dialog.ShowDialog(Box, second));
        f.Step(2);
        first.ModalResult = ModalResultEnum.Ok;
        f.Step(2);
        // The first dialog has closed but the second is still open, so the mode must stay on until
        // both have gone.
        Assert.True(Dialog.DialogMode);
        // Host carries no dialog, so this call must pass without an exception.
        Dialog.CloseDialog(SceneObject.Find("Host"), ModalResultEnum.Ok);
        second.ModalResult = ModalResultEnum.Ok;
        f.Step(2);
        Assert.False(Dialog.DialogMode);
        // One exit more than there were dialogs must leave the mode off.
        Dialog.ExitDialogMode();
        Assert.False(Dialog.DialogMode);
        Assert.False(FurnitureScene.Played("20007", frame) || FurnitureScene.Played("20015", frame));
    });

    [Fact]
    public void ADialogTakenAwayWithoutAnAnswerAnswersCancelSoItsCallerStopsWaiting() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        new FurnitureScene(f, static g => g.UseCountDown = false).Launch();
        var host = Scene.Active.Add(new SceneObject("Host") { Components = { new Host() } }).GetComponent<Host>()!;
        var context = new DialogContext();
        host.StartRoutine(host.Run(Dialog.ShowDialog(Box, context)));
        f.Step(2);

        // As the back key takes a confirmation away: destroyed, not closed.
        SceneObject.Find("Box(Clone)")!.Destroy();
        // Without an answer the waiting routine would never end and Done would stay false;
        // destroying the dialog has to supply Cancel and leave dialog mode too.
        f.Step(3);
        Assert.True(host.Done);
        Assert.Equal(ModalResultEnum.Cancel, context.ModalResult);
        Assert.False(Dialog.DialogMode);
    });

    /// <summary>Runs a routine and tells when it has ended.</summary>
    private sealed class Host : Component
    {
        public bool Done { get; private set; }

        public System.Collections.IEnumerator Run(System.Collections.IEnumerator routine)
        {
            yield return routine;
            // Reached only after the nested routine has run to its end, so Done tells that the
            // caller was released.
            Done = true;
        }
    }
}

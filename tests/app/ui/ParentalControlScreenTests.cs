/*
 * Drives the parental control screen through its signal: a dispatch shows the screen with an
 * action, and a digit tap or Close hides it. The screen is built by hand from a digit template and
 * a blank question text. All steps share one view, so each round also proves that the last one
 * left it ready.
 */
using System.Collections.Generic;
using OmbraKids.Zarn.UI;
using OmbraKids.Zarn.UI.Views;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Project.Tests.UI;

public sealed class ParentalControlScreenTests
{
    private static readonly Template Digit = new("Digit", static () => UiTree.Button("Digit", "0").Attach(new ParentalControlNumber()));

    private static SceneObject Screen() => new("Screen") { Components = { new ParentalControlScreenView { _numberPrefab = Digit, _questionText = new Text() } } };

    [Fact]
    public void OnlyTheRightDigitRunsTheActionAndEveryTapClosesTheScreen() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(seed: 7);
        var scene = f.LoadScene("S", static _ => { });
        var view = scene.Add(Screen()).GetComponent<ParentalControlScreenView>()!;
        var digits = view.Object.GetComponentsInChildren<ParentalControlNumber>(includeInactive: true);
        Assert.Equal(10, digits.Count);
        var runs = new List<int>();
        for (var round = 0; round < 40; round++)
        {
            ParentalControlScreenView.ParentControlCheckSignal.Dispatch(() => runs.Add(round));
            Assert.True(view.Object.ActiveSelf);
            Assert.InRange(view.Answer, 2, 8);
            // Any digit but the answer will do: 3 when the answer is 2, otherwise 2.
            var wrong = view.Answer == 2 ? 3 : 2;
            // The list index doubles as the digit's value. Even rounds tap the right one, so 40
            // rounds give 20 runs.
            digits[round % 2 == 0 ? view.Answer : wrong].ButtonPressed();
            Assert.False(view.Object.ActiveSelf);
            Assert.Null(view.Action);
        }
        Assert.Equal(20, runs.Count);

        ParentalControlScreenView.ParentControlCheckSignal.Dispatch(() => runs.Add(-1));
        view.Close();
        Assert.Equal(20, runs.Count);

        // A second screen brought by a later scene removes itself: each dispatch still shows one screen.
        var second = scene.Add(Screen());
        // The second screen is gone only after a frame has been stepped.
        f.Step();
        Assert.True(second.IsDestroyed);
        Assert.Equal(1, ParentalControlScreenView.ParentControlCheckSignal.ListenerCount);
    });
}

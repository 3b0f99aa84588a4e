/*
 * Plays the letters game through its awkward moments: a pause during the closing voices, a drag
 * across a letter's guide points, a letter that waited hidden, leaving during a burst, and bubbles
 * popping beside others. LettersTable opens a letter from the grid and offers helpers that finish
 * each page, so a test walks the pages in order: writing, bubbles, picture, tiles, word. The
 * current page is LettersTable.Controller.CurrentMechanic, and it changes only as frames run, so
 * each cast to a page type follows an Open or a StepUntil that waits for that page.
 */
using System.Linq;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Project.Buttons;
using Xunit;

namespace Letters.Tests;

/// <summary>What the game does where a plain reading would stick, lock, crash, hide or leak.</summary>
public sealed class FaultTests
{
    [Fact]
    public void APauseDuringTheClosingVoicesStillEndsThePageAndItsDialogAndTheAppsKeptScreensTakeTheFingerWhileTheRestIsCut() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = LettersTable.Start(f);
        table.Open('О');
        var writing = (LetterPainterMechanics)LettersTable.Controller!.CurrentMechanic!;
        table.Write(writing.Letter!);
        table.StepUntil(() => writing.IsEnded, "the letter done");
        // Ten frames past the end of the writing put the pause inside the closing voices, before
        // the next page has come.
        table.Step(10);
        // One of the app's screens kept across scenes, as an advertisement's that pauses the session is.
        var screen = UiTree.Canvas("Kept Screen");
        // Marks the canvas as one that outlives scenes; the pause must leave its input on although
        // it is no part of the dialog.
        screen.KeepAcrossScenes();
        var kept = screen.GetComponent<Canvas>()!;
        f.Tap(SceneObject.FindFirst<PauseGameButton>()!.Object);
        table.StepUntil(() => Gameplay.Paused && SceneObject.FindFirst<PauseDialogController>() is not null, "the pause dialog");
        table.Step(5);
        var canvases = SceneObject.FindAll<Canvas>();
        // Covers canvases inside the dialog as well as those that contain it, since cutting an
        // outer canvas would cut the dialog too. The true argument makes the search include
        // inactive children.
        Assert.All(canvases.Where(static c => c.GetComponentInParent<PauseDialogController>() is not null || c.GetComponentInChildren<PauseDialogController>(true) is not null), static c => Assert.True(c.TakesInput));
        Assert.True(kept.TakesInput);
        // Shows that the pause does cut something; otherwise the checks above would pass even if
        // it cut no input at all.
        Assert.Contains(canvases, static c => !c.TakesInput);
        f.Tap(SceneObject.FindFirst<ResumeGameButton>()!.Object);
        table.StepUntil(() => Gameplay.IsPlaying, "the session resumed");
        Assert.All(SceneObject.FindAll<Canvas>(), static c => Assert.True(c.TakesInput));
        // The pause stopped the voice, so a page that waited only for the voice to finish would
        // stick here.
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is BubblesMechanics, "the next page, the closing voice stopped by the pause");
    });

    [Fact]
    public void ADraggedLetterTakesTheTouchItselfAndItsGuidePointsCountNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = LettersTable.Start(f);
        table.Open('Ж');
        table.Write(((LetterPainterMechanics)LettersTable.Controller!.CurrentMechanic!).Letter!);
        table.CatchBubbles();
        table.ColourPicture();
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is TilesMechanics { CurrentWord: not null }, "the tiles page");
        var row = ((TilesMechanics)LettersTable.Controller!.CurrentMechanic!).CurrentWord!;
        var letter = row.Scattered[0];
        // With their colliders off, the guide points cannot take the touch from the letter they
        // lie on.
        Assert.All(row.LettersInRow.SelectMany(static l => l.Surface!.Slots), static s => Assert.False(s.GetComponent<Collider>()!.Enabled));
        // Along the letter's own strokes, where its points lie, and on to its place.
        var from = letter.Transform.Position.XY;
        // The finger is not lifted after this first leg, so the second drag goes on from the same
        // point as one gesture and ends at the letter's place.
        f.Drag(Camera.Main!.WorldToScreen(from), Camera.Main!.WorldToScreen(from + new Vec2(0.3, -0.4)), 10, release: false);
        f.Drag(Camera.Main!.WorldToScreen(from + new Vec2(0.3, -0.4)), Camera.Main!.WorldToScreen(letter.TargetPosition.XY), 20);
        table.StepUntil(() => letter.IsPositioned, "the letter in its place");
        Assert.All(letter.Surface!.Slots, static s => Assert.False(s.IsPainted));
    });

    [Fact]
    public void AWordsLetterShownAfterWaitingHiddenFadesItsGuideIn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = LettersTable.Start(f);
        table.Open('Д');
        table.Write(((LetterPainterMechanics)LettersTable.Controller!.CurrentMechanic!).Letter!);
        table.CatchBubbles();
        table.ColourPicture();
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is TilesMechanics { CurrentWord: not null }, "the tiles page");
        // A copy is walked, so the loop holds even if placing a letter changes the scattered list.
        foreach (var scattered in ((TilesMechanics)LettersTable.Controller!.CurrentMechanic!).CurrentWord!.Scattered.ToList())
        {
            table.DragLetter(scattered, scattered.TargetPosition);
            table.StepUntil(() => scattered.IsPositioned, "the letter in its place");
        }
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is WordMechanics { CurrentWord.Current: not null }, "the word page");
        var row = ((WordMechanics)LettersTable.Controller!.CurrentMechanic!).CurrentWord!;
        var first = row.Current!;
        table.Write(first);
        // The row moves on by itself once the first letter is written. Until then the second has
        // been waiting hidden, and its guide must still fade in fully within three seconds of its
        // turn.
        table.StepUntil(() => row.Current != first, "the second letter");
        var second = row.Current!;
        table.StepUntil(() => second.Surface!.ContourAlpha >= 1, "the second letter's guide in", 3 * LettersTable.Second);
    });

    [Fact]
    public void BackToTheGridRebuildsItsTilesFreeAndBackDuringABurstLeavesNothingBehind() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = LettersTable.Start(f);
        table.Open('А');
        table.Write(((LetterPainterMechanics)LettersTable.Controller!.CurrentMechanic!).Letter!);
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is BubblesMechanics, "the bubbles page");
        // Waits for a bubble that has risen above -3 and is not yet bursting, so that the tap has
        // something to pop.
        table.StepUntil(() => SceneObject.FindAll<LetterBubbleController>().Any(static b => b.Transform.Position.Y > -3 && !b.IsBursting), "a bubble up");
        var bubble = SceneObject.FindAll<LetterBubbleController>().First(static b => b.Transform.Position.Y > -3 && !b.IsBursting);
        f.Tap(Camera.Main!.WorldToScreen(bubble.Transform.Position.XY));
        table.StepUntil(() => SceneObject.FindAll<GibsController>().Count > 0, "the pieces flying");
        // Back is pressed while the pieces are still flying, the moment at which they could be
        // left behind on the grid.
        f.Tap(SceneObject.Find("Back Button")!);
        table.StepUntil(() => LettersTable.Grid is { Buttons.Count: 33 } grid && grid.Object.ActiveInHierarchy, "the grid again");
        // Two more seconds let any late spawn or delayed step show itself before the scene is
        // searched for leftovers.
        table.Step(2 * LettersTable.Second);
        Assert.Empty(SceneObject.FindAll<GibsController>());
        Assert.Empty(SceneObject.FindAll<LetterBubbleController>());
        Assert.All(LettersTable.Grid!.Buttons, static b => Assert.True(b.IsAlive() && !b.LockInput));
        // The written letter keeps its progress although its bubbles page was left unfinished.
        Assert.Equal(1, LettersTable.Grid.Buttons.First(static b => b.Letter!.Symbol == 'А').Progress);
        // Opening another letter proves that the rebuilt tiles really answer a press.
        table.Open('Б');
    });

    /// <summary>Each bubble answers its own press: a bubble popped, or gone past the top, leaves the page listening to every other one.</summary>
    [Fact]
    public void EveryBubbleInTheAirStaysHeardWhileOthersPopOrFlyAway() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var table = LettersTable.Start(f);
        table.Open('А');
        table.Write(((LetterPainterMechanics)LettersTable.Controller!.CurrentMechanic!).Letter!);
        table.StepUntil(() => LettersTable.Controller!.CurrentMechanic is BubblesMechanics, "the bubbles page");
        // Searches the scene afresh on each call, so bubbles that have popped or spawned since are
        // accounted for.
        static System.Collections.Generic.List<LetterBubbleController> Rising() => SceneObject.FindAll<LetterBubbleController>().Where(static b => !b.IsBursting).ToList();
        // Three are needed so that others remain in the air after one pops, and one must be high
        // enough to tap.
        table.StepUntil(() => Rising().Count >= 3 && Rising().Any(static b => b.Transform.Position.Y > -3), "three bubbles in the air");
        var popped = Rising().First(static b => b.Transform.Position.Y > -3);
        f.Tap(Camera.Main!.WorldToScreen(popped.Transform.Position.XY));
        Assert.True(popped.IsBursting);
        // Exactly one listener each: none would leave a bubble deaf, and two would answer one
        // press twice.
        Assert.All(Rising(), static b => Assert.Equal(1, b.OnBubbleClicked.ListenerCount));
        var highest = Rising().MaxBy(static b => b.Transform.Position.Y)!;
        // A bubble can leave by being switched off or by bursting, so either ends the wait; the
        // others must still have their single listener afterwards.
        table.StepUntil(() => !highest.Object.ActiveInHierarchy || highest.IsBursting, "the highest bubble gone past the top");
        Assert.All(Rising(), static b => Assert.Equal(1, b.OnBubbleClicked.ListenerCount));
    });
}

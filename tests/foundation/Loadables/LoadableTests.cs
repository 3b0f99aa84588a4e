/*
 * Checks how queued background work rides along with a scene transition: the progress it reports,
 * what a failure does to the switch, the download message and the moment a load starts. Most tests
 * queue Work items through their own load calls, start a switch on the static SceneLoaderBase and
 * step an EngineFixture frame by frame until the target scene is current. Queueing comes before
 * the switch, so that the transition has something to wait for. Smaller tests cover byte texts,
 * completion callbacks and address checks.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class LoadableTests
{
    [Fact]
    public void TwoLoadablesDriveTheProgressByShareAtMostTheWholeBarASecond() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A");
        f.Step();
        // Equal frame counts give each loadable half of the loadables' bar, which the check for a
        // value near 0.5 further down relies on.
        var first = new Work("one", frames: 30);
        var second = new Work("two", frames: 30);
        first.LoadForNextScene();
        second.LoadForNextScene();
        var progress = new List<double>();
        SceneLoaderBase.OnLoadProgressChange += progress.Add;
        SceneLoaderBase.SwitchToScene("A");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "A");
        Assert.True(first.isDone && second.isDone, string.Join(" ", progress));
        // The loadables' series runs from the transition's first report until the scene load's series starts again low.
        var end = 2;
        // The first report is taken as the start and the search begins at the third. It stops at
        // the first value lower than the one before, so the list must contain such a drop or the
        // index runs off its end.
        while (progress[end] >= progress[end - 1])
        {
            end++;
        }
        // Takes indexes 1 to end - 1, which leaves out the transition's first report and the low
        // value that ended the search.
        var loadables = progress.GetRange(1, end - 1);
        for (var i = 1; i < loadables.Count; i++)
        {
            // A whole bar in a second at 60 frames a second is 1/60 a report, about 0.0167. The
            // 1e-9 only absorbs rounding in the subtraction.
            Assert.True(loadables[i] - loadables[i - 1] <= (1.0 / 60) + 1e-9, $"step {i}: {loadables[i - 1]} to {loadables[i]}");
        }
        // With one of two loadables finished the bar stands at 1/2, so some report must come close
        // to that from below.
        Assert.Contains(loadables, p => p is > 0.45 and <= 0.5);
        Assert.Contains(loadables, p => p > 0.9);
        Assert.False(SceneLoaderBase.IsResourcesAreWaiting());
    });

    [Fact]
    public void ALoadableThatThrowsOrNeverFinishesDoesNotHoldTheTransition() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Boot("InitScene", "A", "B");
        Scene.Load("A");
        f.Step();
        // Throws on its third frame, after two ordinary yields, so the failure happens in the
        // middle of the work.
        var broken = new Work("broken", frames: 3, throws: true);
        // With no frames the loop in Work is skipped, and the first run goes straight to clearing
        // loadPrepared.
        var lazy = new Work("lazy", frames: 0, finishes: false);
        var fine = new Work("fine", frames: 2);
        broken.LoadForNextScene();
        lazy.LoadForNextScene();
        fine.LoadForNextScene();
        // One that threw in the background is not waited for either.
        var background = new Work("background", frames: 1, throws: true);
        // With one frame the throw comes on the very first run, before any yield. Loading it on
        // its own first and queueing it afterwards covers work that fails outside the transition.
        background.LoadAsync();
        background.LoadForNextScene();
        f.Step(3);
        SceneLoaderBase.SwitchToScene("B");
        // The limit of 120 turns a transition that hangs on one of the bad loadables into a failed
        // test instead of an endless loop.
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "B", 120);
        Assert.True(fine.isDone);
        Assert.Contains(f.Logged, e => e.Message.Contains("SceneLoader ► Loadable InvalidOperationException - broken"));
    });

    [Fact]
    public void ASizedLoadableShowsItsBytesInTheServiceMessageUntilTheQueueIsDone() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A");
        f.Step();
        var plain = new Work("plain", frames: 5);
        // 10,485,760 is 10 * 1024 * 1024, which is why the message must end its count with "/10
        // Mb".
        var sized = new Work("sized", frames: 20, size: 10_485_760);
        plain.LoadForNextScene();
        sized.LoadForNextScene();
        SceneLoaderBase.SwitchToScene("A");
        f.StepUntil(() => plain.isDone);
        // The unsized loadable was queued first and brings no byte count, so no message may be up
        // by the time it finishes.
        Assert.False(ServiceMessage.agent.IsAlive());
        string? seen = null;
        // The agent may not exist yet and its text may still be empty, so stepping goes on until
        // there is text to compare.
        f.StepUntil(() => (seen = ServiceMessage.agent?.message?.Content) is { Length: > 0 });
        Assert.True(System.Text.RegularExpressions.Regex.IsMatch(seen!, @"^[0-9.]+/10 Mb Please wait, the update is downloading\.$"), seen);
        var rect = ServiceMessage.agent!.Object.Rect();
        Assert.Equal(new Vec2(0.5, 0), rect.Pivot);
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "A");
        // The message object is still there after the transition and is only switched off.
        Assert.False(ServiceMessage.agent.Object.ActiveSelf);
    });

    [Fact]
    public void InTheStartSceneALoadWaitsForTheFirstTransitionElsewhereItStartsAtOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Boot("InitScene", "A");
        f.Step();
        var early = new Work("early", frames: 2);
        early.LoadOnZeroScene();
        f.Step(5);
        // Five frames are more than the two this work needs, so it is held back by the start scene
        // and not by lack of time.
        Assert.False(early.loadPrepared);
        Scene.Load("A");
        var later = new Work("later", frames: 2);
        later.LoadOnZeroScene();
        // Checked without a step in between: outside the start scene the call itself prepares the
        // load.
        Assert.True(later.loadPrepared);
        f.Step(5);
        Assert.True(later.isDone);
        // Both calls on finished work must only log a line and leave the queue as it is.
        later.LoadForNextScene();
        later.LoadOnZeroScene();
        Assert.Contains(f.Logged, e => e.Message == "LoadableObject already loaded, but you try call LoadForNextScene().");
        Assert.Contains(f.Logged, e => e.Message == "LoadableObject already loaded, but you try call LoadOnZeroScene().");
        // The expression is null when no Work is found or when another one is, so "early" may
        // still be waiting; only "later" must not be queued again.
        Assert.Null(SceneLoaderBase.FindLoadable<Work>() is { identifier: "later" } ? "queued" : null);
    });

    [Fact]
    public void ANeededLoadableQueuesItselfOnTransitionsToItsScenes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A", "B");
        f.Step();
        var texts = new Work("texts", frames: 2);
        texts.SetNecessaryFor(["B"]);
        SceneLoaderBase.SwitchToScene("A");
        // Waits for the end of the whole transition as well as the scene's name, so the next
        // switch does not start inside this one.
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "A" && !SceneLoaderBase.IsLoadingLevel());
        Assert.False(texts.loadPrepared);
        SceneLoaderBase.SwitchToScene("B");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "B");
        Assert.True(texts.isDone);
        // A finished loadable must drop out of the offers, even when a transition to its own scene
        // is checked again.
        SceneLoaderBase.CheckAllOffers("B", "A");
        Assert.Null(SceneLoaderBase.FindOffer<Work>());
    });

    /// <summary>
    /// The total picks the unit for both numbers: 512 of 2048 reads "0.5/2 Kb" although 512 alone
    /// is below 1024, and 1,572,864 / 1,048,576 gives 1.5. A zero total stays in bytes.
    /// </summary>
    [Theory]
    [InlineData(0, 500, "0/500 b")]
    [InlineData(512, 2048, "0.5/2 Kb")]
    [InlineData(1_572_864, 10_485_760, "1.5/10 Mb")]
    [InlineData(0, 0, "0/0 b")]
    public void BytesRead(long current, long total, string text) => Assert.Equal(text, LoadableObject.BytesToString(current, total));

    [Fact]
    public void AFinishedOperationCallsBackAtOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A");
        f.Step();
        var load = Scene.LoadAsync("A")!;
        var calls = 0;
        var pending = load.OnComplete(_ => calls++);
        Assert.False(pending.isDone);
        f.StepUntil(() => load.IsDone);
        Assert.Equal(1, calls);
        // Registered after the end, the callback runs inside OnComplete itself, so the count is 2
        // without another step.
        var done = load.OnComplete(_ => calls++);
        Assert.Equal(2, calls);
        Assert.True(done.isDone);
        Assert.Throws<ArgumentNullException>(() => load.OnComplete(null!));
        Assert.True(new Work("https://example.org/texts.json", 0).IsValidURL());
        Assert.False(new Work("http://example.org/texts.json", 0).IsValidURL());
        Assert.False(new Work("LanguageText/Textenglish", 0).IsValidURL());
    });

    /// <summary>Work that takes some frames, reports its share, and may throw or never finish.</summary>
    private sealed class Work(string identifier, int frames, bool throws = false, bool finishes = true, long size = 0) : LoadableObject(identifier)
    {
        private int _step;

        /// <summary>
        /// The guard keeps 0 / 0 from giving NaN. Otherwise the share is the steps done, so 15 of
        /// 30 frames give 0.5.
        /// </summary>
        public override double progress => frames == 0 ? 0 : Math.Min(1, (double)_step / frames);

        protected override IEnumerator GetInstruction()
        {
            // Runs with the first step of the iterator, so the size is unknown until the work has
            // started.
            content_length = size;
            for (_step = 0; _step < frames; _step++)
            {
                // Reached after frames - 1 yields; with zero frames the loop never runs and
                // nothing is thrown.
                if (throws && _step == frames - 1)
                {
                    throw new InvalidOperationException(identifier);
                }
                yield return null;
            }
            if (!finishes)
            {
                loadPrepared = false;
            }
        }
    }
}

/*
 * Follows whole transitions frame by frame and interferes at chosen points. The main kind fades
 * in, raises the obscured event, asks the offers, loads waiting resources, loads the target and
 * fades out; another passes through an empty scene, and a simulation covers the screen without
 * changing scene. Tests hold or break a stage with an advertisement, withheld activation, a
 * missing scene, queued work or Stop, then check what the loader did and what it left undone. With
 * the loader's debug setting on, its log lines give the order of the stages, which AssertInOrder
 * compares.
 */
using System;
using System.Collections.Generic;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class TransitionTests
{
    [Fact]
    public void AShownAdvertisementHoldsTheLoadUntilItCloses() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A");
        SceneLoaderBase.AddOffer(new AdOffer(closeAtOnce: false));
        f.Step();
        SceneLoaderBase.SwitchToScene("A");
        // TryShow raises the flag, so this also waits until the fade-in is over and the offers
        // have been asked.
        f.StepUntil(() => AdsInterop.isFullscreenAdVisible);
        f.Step(30);
        // The flag is already up. Reporting the same state again must not be taken for a close and
        // let the load go.
        AdsInterop.isFullscreenAdVisible = true;
        f.Step(30);
        // Sixty frames have passed with the advertisement up, far more than the 20 allowed for the
        // load after it closes, so it is the advertisement that holds the scene back.
        Assert.Equal("InitScene", SceneLoaderBase.GetCurrentSceneName());
        AdsInterop.isFullscreenAdVisible = false;
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "A", 20);
    });

    [Fact]
    public void AnAdvertisementThatClosedWhileTheOfferShowedItDoesNotCoverTheScreenForGood() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A");
        SceneLoaderBase.AddOffer(new AdOffer(closeAtOnce: true));
        f.Step();
        SceneLoaderBase.SwitchToScene("A");
        // The advertisement has opened and closed before the loader receives ShowWithAds. A loader
        // that only waited for a later close would wait for ever, and this wait would run out.
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "A" && !SceneLoaderBase.IsLoadingLevel());
    });

    [Fact]
    public void AHeldSceneLoadsButIsNotShownUntilReleased() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A");
        f.Step();
        var progress = 0.0;
        SceneLoaderBase.OnLoadProgressChange += p => progress = p;
        // Activation is withheld before any frame is stepped, so the load has no chance to show
        // the scene first. The call returns the handler, which is kept for the release.
        var handler = SceneLoaderBase.SwitchToScene("A")!.AllowSceneActivation(false);
        f.Step(90);
        Assert.Equal("InitScene", SceneLoaderBase.GetCurrentSceneName());
        // Loaded but not shown is reported as at least 0.9 and short of 1. The full 1 comes only
        // once the scene is activated, as the end of the test checks.
        Assert.InRange(progress, 0.9, 0.99);
        handler.AllowSceneActivation();
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "A", 5);
        Assert.Equal(1, progress);
    });

    [Fact]
    public void AMissingSceneIsReplacedByTheFirstSceneAndWithoutThatTheNoConnectionPanelShows() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Boot("InitScene", "Splash");
        f.Step();
        // "Gone" was never booted while "Splash", the default first scene, was, so the loader has
        // something to fall back on.
        SceneLoaderBase.SwitchToScene("Gone");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "Splash" && !SceneLoaderBase.IsLoadingLevel());

        TolvoSettings.settings.first_scene_name = "AlsoGone";
        SceneLoaderBase.SwitchToScene("Gone");
        f.StepUntil(() => WarningPanel.IsShown);
        // Two more seconds of frames show that this is a lasting state: the transition stays open
        // and the cover stays whole instead of uncovering nothing.
        f.Step(120);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        Assert.Equal(1, ServiceFade.Alpha);
        var panel = WarningPanel.agent!;
        Assert.NotNull(panel.image!.Sprite);
        // The panel has to be the last child of the container, so index Count - 1; with three
        // children, for example, that is 2.
        Assert.Equal(ServiceContainer.canvas_container!.Object.Children.Count - 1, panel.Object.SiblingIndex);
        Assert.Contains(f.Logged, e => e.Message == "SceneLoader ► First scene AlsoGone are not found.");
    });

    [Fact]
    public void StopUncoversAtOnceAndAStopDuringTheFadeInLoadsNothing() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A", "B");
        f.Step();
        var held = SceneLoaderBase.SwitchToScene("A")!.AllowSceneActivation(false);
        // Past the 30 frames of fading, so the transition is sitting under a full cover and
        // waiting for permission when Stop arrives. No step follows Stop before the checks, as its
        // effect must be immediate.
        f.Step(45);
        TransitionHandler.Stop();
        Assert.False(SceneLoaderBase.IsLoadingLevel());
        Assert.False(ServiceFade.IsShown);

        var obscured = 0;
        // Subscribed only after the first transition, whose own obscured event would otherwise be
        // counted.
        SceneLoaderBase.OnScreenObscured += () => obscured++;
        SceneLoaderBase.SwitchToScene("B");
        // Ten frames are a third of the fade-in, so the stop comes before the screen is covered
        // and before the event could be raised.
        f.Step(10);
        TransitionHandler.Stop();
        // Sixty frames would be ample for the rest of the fade and a load, had any part of the
        // stopped routine stayed alive.
        f.Step(60);
        Assert.Equal("InitScene", SceneLoaderBase.GetCurrentSceneName());
        Assert.Equal(0, obscured);
        Assert.False(ServiceFade.IsShown);
    });

    [Fact]
    public void ASimulatedTransitionCoversShowsAnAdvertisementAndCallsBackAsItClears() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Boot("InitScene");
        f.Step();
        var steps = new List<string>();
        SceneLoaderBase.OnScreenObscured += () => steps.Add("obscured");
        // The text takes in IsLoadingLevel at the moment of the call, so "changed False" proves
        // the transition had already ended when the callback ran.
        SceneLoaderBase.SimulateTransition(() => steps.Add("changed " + SceneLoaderBase.IsLoadingLevel()), () =>
        {
            steps.Add("ad");
            AdsInterop.isFullscreenAdVisible = true;
        });
        f.StepUntil(() => steps.Contains("ad"));
        Assert.Equal(1, ServiceFade.Alpha);
        // The advertisement is kept up for a while. The callback must not come before it closes,
        // which the order of the recorded steps confirms.
        f.Step(20);
        AdsInterop.isFullscreenAdVisible = false;
        f.StepUntil(() => steps.Count == 3);
        Assert.Equal(["obscured", "ad", "changed False"], steps);
        // The callback comes while the cover is still present, at the start of the uncovering and
        // not at its end.
        Assert.True(ServiceFade.IsShown);

        f.StepUntil(() => !ServiceFade.IsShown);
        // No advertisement action is given here. The exception leaves the callback only, and the
        // wait below shows that the transition still ends.
        SceneLoaderBase.SimulateTransition(static () => throw new InvalidOperationException("late"), null);
        f.StepUntil(() => !SceneLoaderBase.IsLoadingLevel());
        Assert.Contains(f.Logged, e => e.Message.Contains("SceneLoader ► On Screen Changed InvalidOperationException - late"));
    });

    [Fact]
    public void ASimulationWithOffersShowsTheOfferSceneOnTopAndEndsWhereItBegan() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture(kind: DeviceKind.Phone);
        f.Boot("InitScene", "Game", "Rating");
        Platform.OverrideReachability(NetworkReachability.LocalNetwork);
        var offer = new RatingOffer();
        SceneLoaderBase.AddOffer(offer);
        var screens = new List<string>();
        AnalyticsManager.OnLogEvent += (name, fields) => screens.Add(name + " " + fields?[AnalyticsManager.MessageField]);
        f.Step();
        Scene.Load("Game");
        var changed = 0;
        SceneLoaderBase.SimulateTransition("Game", () => changed++);
        // The offer's scene is active and uncovered, yet "Game" stays loaded beneath it and the
        // transition counts as running: the simulation is paused, not finished.
        f.StepUntil(() => Scene.Active.Name == "Rating" && !ServiceFade.IsShown);
        Assert.NotNull(Scene.Get("Game"));
        Assert.True(SceneLoaderBase.IsLoadingLevel());

        var ratingGoneFirst = false;
        var work = LoadableObject.FromRoutine("work", NoteThenFrames(() => ratingGoneFirst = Scene.Get("Rating") is null, 3));
        // Queued while the offer's scene is up and before OnComplete, so the resumed simulation
        // picks it up. The routine's first act is to note whether "Rating" has been unloaded by
        // then.
        work.LoadForNextScene();
        offer.OnComplete();
        f.StepUntil(() => !SceneLoaderBase.IsLoadingLevel());
        Assert.Null(Scene.Get("Rating"));
        Assert.True(work.isDone);
        Assert.True(ratingGoneFirst);
        Assert.Equal("Game", Scene.Active.Name);
        Assert.Equal(1, changed);
        Assert.Contains("LogScreen Game", screens);
    });

    [Fact]
    public void ATransitionThroughAnEmptySceneLeavesTheOldSceneFirst() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A", "B");
        f.Step();
        // Loaded before the handler is attached, so that "seen" holds only what the transition
        // itself activates.
        Scene.Load("A");
        var seen = new List<string>();
        Scene.ActiveChanged += (_, now) => seen.Add(now.Name);
        SceneLoaderBase.SwitchViaEmpty("B");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "B" && !SceneLoaderBase.IsLoadingLevel());
        // The empty scene is active between the two, so "A" has been left before "B" appears. The
        // previous scene is still reported as "A", not as the empty one.
        Assert.Equal(["None", "B"], seen);
        Assert.Equal("A", SceneLoaderBase.GetPreviousSceneName());
    });

    [Fact]
    public void TheFadeUncoversTheNewSceneOnlyOnceItsDrawingsHaveLandedOnABusyMachine() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene");
        Scene.Register("A", static s =>
        {
            // The new scene needs a tagged camera as well as the drawing, whose art is made by a
            // worker and may be unfinished when the scene becomes active.
            s.Add(new SceneObject("Camera") { Tag = Camera.MainTag, Components = { new Camera() } });
            s.Add(new SceneObject("Meadow") { Components = { new ArtRenderer { Art = VectorArt.Load(MeadowFile)?.Whole, PixelsPerUnit = 90 } } });
        });
        f.Step();
        ServiceFade.SetAlpha(0);
        // A busy machine: the art worker has large drawings of the overlay's own to make before the new scene's.
        var meadow = VectorArt.Load(MeadowFile)!.Whole;
        foreach (var scale in BusyScales)
        {
            ArtSystem.Of().Request(meadow, scale, ServiceFade.agent!.Object);
        }
        SceneLoaderBase.SwitchToScene("A");
        var uncoveredBlank = 0;
        // A condition with a side effect: each call also counts a frame in which the cover was
        // partly clear while the drawing was not ready. It must therefore run after each step,
        // even where the answer is dropped. Before "Meadow" exists the drawing is null, both
        // patterns fail and nothing is counted.
        bool Uncovered()
        {
            var drawing = SceneObject.Find("Meadow")?.GetComponent<ArtRenderer>();
            uncoveredBlank += drawing is { IsReady: false } && ServiceFade.IsShown && ServiceFade.Alpha < 1 ? 1 : 0;
            return drawing is { IsReady: true } && !ServiceFade.IsShown && !SceneLoaderBase.IsLoadingLevel();
        }
        // Frames far quicker than the worker first, as on a loaded machine, then paced ones until the scene shows.
        for (var i = 0; i < UnpacedFrames; i++)
        {
            f.Step();
            Uncovered();
        }
        f.StepPacedUntil(Uncovered);
        Assert.Equal(0, uncoveredBlank);
    });

    private const string MeadowFile = "art/meadow.svg";

    /// <summary>Frames enough for a whole transition with its two half-second fades, had nothing to wait for.</summary>
    private const int UnpacedFrames = 120;

    private static readonly double[] BusyScales = [2, 2.5, 3, 3.5];

    [Fact]
    public void WithTheLoaderDebugOnAMainTransitionNarratesEachStepInOrder() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A", "B");
        f.Step();
        TolvoSettings.settings.scene_loader_debug = true;
        // Queued before the switch so that the next transition finds it. It accounts for the count
        // of 1 and the name "work" among the expected lines.
        LoadableObject.FromRoutine("work", Frames(2)).LoadForNextScene();
        SceneLoaderBase.SwitchToScene("A");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "A" && !SceneLoaderBase.IsLoadingLevel());
        var told = f.Logged.FindAll(static e => e.Message.StartsWith(SceneLoaderBase.Tag, StringComparison.Ordinal));
        Assert.All(told, static e => Assert.Equal(LogLevel.Info, e.Level));
        // No offer is added in this test, so the one reported as found is MarkedOffer, which the
        // loader makes by itself.
        string[] steps =
        [
            "Apply TransitionHandlerMain: A",
            "Prepare default transition",
            "Call Screen Obscured event",
            "Check Scene Offers found: 1",
            "All Offers are checked and skipped",
            "Start coroutine of Load scene resources",
            "Load resources for scene count: 1",
            "Load resources for scene: work",
            "Load resources for scene done!",
            "Load target scene: A",
            "Complete TransitionHandlerMain: A",
        ];
        AssertInOrder(told, steps);

        // Off, the loader is quiet while a transition runs.
        TolvoSettings.settings.scene_loader_debug = false;
        // Marks where the log stands, so that only entries made during the switch to "B" are
        // searched and the earlier narration is left out.
        var before = f.Logged.Count;
        SceneLoaderBase.SwitchToScene("B");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "B" && !SceneLoaderBase.IsLoadingLevel());
        Assert.DoesNotContain(f.Logged.GetRange(before, f.Logged.Count - before), static e => e.Message.StartsWith(SceneLoaderBase.Tag, StringComparison.Ordinal));
    });

    [Fact]
    public void WithTheLoaderDebugOnTheOtherTransitionsNarrateTheirOwnSteps() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Boot("InitScene", "A", "B");
        f.Step();
        Scene.Load("A");
        TolvoSettings.settings.scene_loader_debug = true;
        SceneLoaderBase.SwitchViaEmpty("B");
        f.StepUntil(() => SceneLoaderBase.GetCurrentSceneName() == "B" && !SceneLoaderBase.IsLoadingLevel());
        f.StepUntil(() => !ServiceFade.IsShown);
        // Set on the handler before any frame runs, in time to suppress the event. The second
        // argument is null, so no advertisement step takes place.
        SceneLoaderBase.SimulateTransition(static () => { }, null)!.AllowScreenObscuredEvent(false);
        f.StepUntil(() => !SceneLoaderBase.IsLoadingLevel());
        // One list covers both transitions, so it also requires the simulation's lines to come
        // after those of the first. Texts are matched letter for letter with the log, spelling
        // included.
        AssertInOrder(f.Logged.FindAll(static e => e.Level == LogLevel.Info),
        [
            "Apply TransitionViaEmpty: B",
            "Prepare transition via empty",
            "Call Screen Obscured event",
            "Load empty scene",
            "All Offers are checked and skipped",
            "Start coroutine of Load scene resources",
            "Not found waiting respurces for target scene",
            "Load target scene: B",
            "Complete TransitionViaEmpty: B",
            "Apply SimulationTransitionHandler: Simulation-Scene",
            "Set Wait of allowance to complete transition",
            "Prepare simulation transition without change scene",
            "Start coroutine of Load scene resources",
            "Complete SimulationTransitionHandler: Simulation-Scene",
            "Simulation call Screen Changed event",
        ]);
        // The simulation was told not to raise the screen-obscured event: only the first transition raised it.
        Assert.Single(f.Logged, static e => e.Message == SceneLoaderBase.Tag + "Call Screen Obscured event");
    });

    /// <summary>The loader's lines among <paramref name="logged"/> hold <paramref name="steps"/> in this order, others between them allowed.</summary>
    private static void AssertInOrder(List<LogEntry> logged, string[] steps)
    {
        // Other log entries are dropped and the tag is cut off, so the steps can be written as
        // bare text.
        var lines = logged.FindAll(static e => e.Message.StartsWith(SceneLoaderBase.Tag, StringComparison.Ordinal))
            .ConvertAll(static e => e.Message[SceneLoaderBase.Tag.Length..]);
        var at = -1;
        foreach (var step in steps)
        {
            // The search starts behind the last match, so a step listed twice needs two separate
            // lines. After a match at 4, for instance, it looks from 5 on. A step that is missing
            // gives -1, which is never greater than "at", and the assertion prints all the lines.
            var next = lines.IndexOf(step, at + 1);
            Assert.True(next > at, $"\"{step}\" after line {at} in:\n{string.Join("\n", lines)}");
            at = next;
        }
    }

    /// <summary>Notes what it sees when it begins to run, then takes <paramref name="count"/> frames.</summary>
    private static System.Collections.IEnumerator NoteThenFrames(Action note, int count)
    {
        // An iterator's body does not run when the method is called but when it is first advanced,
        // so the note is taken as the loader starts the work, not as the test queues it.
        note();
        for (var i = 0; i < count; i++)
        {
            yield return null;
        }
    }

    private static System.Collections.IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
        }
    }

    /// <summary>Shows a full-screen advertisement on every change; one that closes at once reports its end before the offer has answered.</summary>
    private sealed class AdOffer(bool closeAtOnce) : ISceneOffer
    {
        /// <summary>
        /// Below the 0 of MarkedOffer, so with higher priorities asked first this one comes after
        /// it.
        /// </summary>
        public int priority => -300;

        public bool IsEmpty() => false;

        public bool IsValid() => true;

        public OfferReply TryShow(string current_scene, string target_scene)
        {
            AdsInterop.isFullscreenAdVisible = true;
            if (closeAtOnce)
            {
                AdsInterop.isFullscreenAdVisible = false;
            }
            // The reply is the same whether or not the advertisement is still up, so the loader
            // has to look at the flag to know if there is anything to wait for.
            return OfferReply.ShowWithAds;
        }

        public IReadOnlyCollection<string>? ScenesList() => null;

        public string? OfferScene() => null;
    }

    private sealed class RatingOffer : SceneOfferBase
    {
        public override int priority => 50;

        public override string? OfferScene() => "Rating";

        public override IReadOnlyCollection<string>? ScenesList() => ["Game"];
    }
}

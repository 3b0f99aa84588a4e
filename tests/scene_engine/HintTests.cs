/*
 * Builds small scenes in an EngineFixture and checks, frame by frame, how object states, hand
 * hints, the tip cloud and sound triggers react. Apart from the plain TipScale check, the bodies
 * are static lambdas given to Isolated.Run, so theory values travel in as a tuple instead of being
 * captured. CareKit.Load comes first, because the hand, the cloud and the current hint are then
 * reached through static accessors. Where the scene has a runner, f.Step moves the hint along;
 * where it has none, the test calls hint.Update itself inside StepUntil. Sixty steps make one
 * second, which is what the frame ranges are derived from.
 */
using System;
using Pello.Engine;
using Tolvo.Audio;
using Vyr.Feeding;
using Vyr.Gestures;
using Vyr.Hints;
using Vyr.Objects;
using Vyr.Scenario;
using Vyr.Triggers;
using Vyr.Washing;
using Xunit;

namespace Vyr.Tests;

/// <summary>The state base, the tip cloud, the hand's hints and the hint factory, and the sound triggers.</summary>
public sealed class HintTests
{
    /// <summary>
    /// Follows two states on one object: "s" is started, refused a second start and finished, while
    /// "idle" is never started and is closed by EarlyDisable. The refused start must also leave the
    /// first delay alone, so FinishDelay stays 2 and does not become 7.
    /// </summary>
    [Fact]
    public void AStateStartsOnceAndItsEarlyDisableMarksItFinishedWithoutReport() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var probe = new ProbeState { StateId = "s" };
        var idle = new ProbeState { StateId = "idle" };
        InteractableObjectController? obj = null;
        CareKit.Load(f, s =>
        {
            var thing = s.Add(CareKit.Thing("lamp", Vec3.Zero, probe, idle));
            obj = thing.GetComponent<InteractableObjectController>();
        });
        Assert.True(obj!.StartState("s", 2));
        Assert.False(obj.StartState("s", 7));
        Assert.Equal(2, probe.FinishDelay);
        Assert.True(probe.Collider!.Enabled);
        // The object carries two states, yet GetStates lists just the started one; after the
        // finish has gone through, the list is empty again.
        Assert.Equal([probe], obj.GetStates());
        idle.EarlyDisable();
        Assert.True(idle.IsFinished);
        Assert.False(idle.Enabled);
        var reports = 0;
        // The handler is attached here, so the count covers what follows: Finish and the frames
        // after it. The delay of 2 seconds is 120 frames, and 130 steps leave ten to spare, after
        // which one report, the switched-off collider and the burst sound are all expected.
        obj.OnObjectStateFinished += (_, _) => reports++;
        probe.Finish();
        f.Step(130);
        Assert.Equal(1, reports);
        Assert.False(probe.Collider!.Enabled);
        Assert.Empty(obj.GetStates());
        Assert.True(CareKit.Played(FxManager.BurstSound));
    });

    [Fact]
    public void InnerPicturesFadeTogetherFromTheBrightestAndTheTipPrefersItsOwnPicture() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var probe = new ProbeState { StateId = "s" };
        CareKit.Load(f, s =>
        {
            var thing = CareKit.Thing("lamp", Vec3.Zero, probe);
            // Shade starts at half alpha so that the two pictures differ; with equal values the
            // test could not tell a shared ceiling from a separate subtraction on each picture.
            thing.Add(new SceneObject("Shade") { Components = { new SpriteRenderer { Color = Color.White.WithAlpha(0.5f) } } });
            s.Add(thing);
        });
        // The step is taken from the brightest picture, 1 - 0.1 = 0.9, and that becomes the
        // ceiling for the others. Shade at 0.5 is already below it and keeps its value, where a
        // plain subtraction would give 0.4. The result is false because something is still
        // visible.
        Assert.False(probe.HideInnerRenderers(0.1f));
        Assert.All(probe.innerRenderers, static r => Assert.Equal(r.Object.Name == "Shade" ? 0.5f : 0.9f, r.Color.A, 5));
        Assert.Same(probe.spriteRenderer!.Sprite, probe.GetSprite());
        // GetSprite falls back to the state's own renderer as long as no tip renderer is set,
        // which the line above relies on; once one is set, its picture wins.
        probe.tipSpriteRenederer = new SpriteRenderer { Sprite = CareKit.Picture(name: "tip") };
        Assert.Equal("tip", probe.GetSprite()!.Name);
    });

    /// <summary>
    /// The rows of width 100 and 300 agree with 150 divided by the width: 150 / 100 = 1.5 and 150 /
    /// 300 = 0.5. The other two do not follow that quotient, which would give 3 for width 50 and
    /// about 0.04 for width 4096, so they pin the results 1.7 and 1 for a small and a very large
    /// texture.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 1.5)]
    [InlineData(50, 50, 1.7)]
    [InlineData(300, 100, 0.5)]
    [InlineData(4096, 2048, 1)]
    public void TheCloudFitsThePictureByItsTexturesSize(int width, int height, double scale) =>
        Assert.Equal(scale, UIController.TipScale(new Sprite(new Texture(width, height))), 5);

    [Fact]
    public void AMarkerIsSizedToTheStatesPictureWithAMargin() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var cup = new DragAndTapStateController { StateId = "put" };
        CareKit.Load(f, s =>
        {
            // The same ghost instance is both the state's DragGhost and a component of Shelf, so
            // the state's target has a place in the scene.
            cup.DragGhost = new DragGhostController();
            s.Add(new SceneObject("Shelf") { Components = { cup.DragGhost } });
            var thing = CareKit.Thing("cup", Vec3.Zero, cup);
            thing.GetComponent<SpriteRenderer>()!.Sprite = CareKit.Picture(200, 100);
            s.Add(thing);
        });
        var hand = HandPointerController.GetInstance()!;
        hand.Marker!.Add(new SpriteRenderer { Sprite = CareKit.Picture(100, 40) });
        hand.ShowMarker(new Vec2(1, 2), cup);
        // The expected scale is the ratio of the widths plus a margin: 200 / 100 + 0.15 = 2.15,
        // the same on all three axes. The ratio of the heights, 100 / 40 = 2.5, plays no part, so
        // unequal proportions keep the two ratios apart in this check. The marker's place comes
        // from the Vec2 argument, with z at 0.
        Assert.Equal(new Vec3(2.15, 2.15, 2.15), hand.Marker.Transform.LocalScale);
        Assert.Equal(new Vec3(1, 2, 0), hand.Marker.Transform.Position);
    });

    /// <summary>
    /// Pairs each state class with the exact hint class the factory must return. A subclass may
    /// share its base's hint, as TwoStatesDragAndTapStateController does, or have its own, as
    /// TwoStatesTapStateController does, so the order of type checks in the factory matters. A new
    /// state class with a hint of its own needs a row here.
    /// </summary>
    [Theory]
    [InlineData(typeof(TapStateController), typeof(TapStateHandScenario))]
    [InlineData(typeof(FadeStateController), typeof(FadeStateHandScenario))]
    [InlineData(typeof(TwoStatesTapStateController), typeof(TwoStatesTapStateHandScenario))]
    [InlineData(typeof(ZoomInStateController), typeof(ZoomInStateHandScenario))]
    [InlineData(typeof(TriggerStateController), typeof(TapLikeHandScenario<TriggerStateController>))]
    [InlineData(typeof(ZoomOutStateController), typeof(ZoomOutStateHandScenario))]
    [InlineData(typeof(AvatarDragStateController), typeof(AvatarDragStateHandScenario))]
    [InlineData(typeof(DragAndTapStateController), typeof(DragAndTapStateHandScenario))]
    [InlineData(typeof(TwoStatesDragAndTapStateController), typeof(DragAndTapStateHandScenario))]
    [InlineData(typeof(DragStateController), typeof(DragStateHandScenario))]
    [InlineData(typeof(DragAndAnimationStateController), typeof(DragAndAnimationStateHandScenario))]
    [InlineData(typeof(WasherController), typeof(WasherStateHandScenario))]
    [InlineData(typeof(WashableObjectController), typeof(WashableStateHandScenario))]
    [InlineData(typeof(CleanableController), typeof(CleanableControllerHandScenario))]
    [InlineData(typeof(SpoonBodyController), typeof(SpoonBodyStateHandScenario))]
    [InlineData(typeof(CreatureSpoonController), typeof(CloudOnlyHandScenario))]
    public void EachStateGetsTheHintOfItsClass(Type state, Type hint) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        CareKit.Load(f, static _ => { });
        // The type arrives as an assembly-qualified string, which Type.GetType can resolve, and is
        // built with its parameterless constructor. The state is never attached to an object, so
        // neither the factory nor a hint's constructor may depend on one.
        var made = HandScenarioFactory.GetItem((BaseStateController)Activator.CreateInstance(Type.GetType(args.State)!)!, 0);
        // Comparing full names checks the exact class, so a hint derived from the expected one
        // would fail.
        Assert.Equal(args.Hint, made.GetType().FullName);
    }, (State: state.AssemblyQualifiedName!, Hint: hint.FullName!));

    /// <summary>
    /// Takes a tap hint through its phases: cloud and sound at once, the hand after the wait, and
    /// the end when the click animation ends. The test calls EndAnimation itself, so the phases do
    /// not depend on the length of any animation.
    /// </summary>
    [Fact]
    public void ATapHintShowsTheCloudThenClicksAfterASecondAndEndsOnlyOnItsClick() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var doll = new TapStateController { StateId = "jump" };
        CareKit.Load(f, s =>
        {
            doll.TapGhost = s.Add(new SceneObject("Shelf") { Components = { new TapGhostController() } }).GetComponent<TapGhostController>()!;
            // The doll stands away from the origin so that the hand's position shows whom it
            // points at: the doll at (2, 1, 0), not the Shelf that carries the ghost.
            s.Add(CareKit.Thing("doll", new Vec3(2, 1, 0), doll));
            CareKit.Runner(s, ("doll", "jump"));
        });
        // One frame is enough for the runner to start the step and publish its hint; the hand is
        // still hidden at that point.
        f.Step();
        var hint = ScenarioController.CurrentHandScenario!;
        var hand = HandPointerController.GetInstance()!;
        var cloud = UIController.GetInstance()!.Cloud!;
        Assert.True(cloud.ActiveSelf);
        Assert.True(CareKit.Played(ScenarioController.HintSound));
        Assert.False(hand.Object.ActiveSelf);
        CareKit.StepUntil(f, () => hint.IsStarted);
        Assert.True(hand.Object.ActiveSelf);
        Assert.Equal(new Vec3(2, 1, 0), hand.Transform.Position);
        // The end of a Hold animation must be ignored, since a tap hint has no carrying phase.
        // Only the Click that follows finishes it and hides both hand and cloud.
        hand.EndAnimation(HandPointerController.Hold);
        Assert.False(hint.IsFinished);
        hand.EndAnimation(HandPointerController.Click);
        Assert.True(hint.IsFinished);
        Assert.False(hand.Object.ActiveSelf);
        Assert.False(cloud.ActiveSelf);
    });

    [Fact]
    public void TouchingTheObjectDuringTheHintsWaitStopsItBeforeTheHandShows() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var web = new FadeStateController { StateId = "fade" };
        CareKit.Load(f, s =>
        {
            s.Add(CareKit.Thing("web", Vec3.Zero, web));
            CareKit.Runner(s, ("web", "fade"));
        });
        // Ten frames lie well inside the hint's wait of about 60, so the press arrives while the
        // cloud is up and the hand has not yet appeared.
        f.Step(10);
        var hint = ScenarioController.CurrentHandScenario!;
        f.Press(CareKit.ScreenOf(Vec3.Zero));
        f.Step();
        Assert.True(hint.IsFinished);
        Assert.False(hint.IsStarted);
        Assert.False(UIController.GetInstance()!.Cloud!.ActiveSelf);
        // A single frame lasts about 0.017 seconds. A value of at most 0.02 therefore shows that
        // the touch set the idle clock back, as ten earlier frames alone would have brought it to
        // about 0.17.
        Assert.InRange(ScenarioController.TipDelta, 0, 0.02);
    });

    [Fact]
    public void AHintedStepAlternatesHandAndGlowAndNoIdleTimeCountsWhileTheGlowRuns() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var lamp = new TriggerStateController { StateId = "on" };
        CareKit.Load(f, s =>
        {
            var thing = CareKit.Thing("lamp", Vec3.Zero, lamp);
            var glow = new SceneObject("Glow") { Components = { new SpriteRenderer() } };
            thing.Add(glow);
            // The glow turn needs this renderer; the test after this one covers a state that has
            // none.
            lamp.glowSpriteRenderer = glow.GetComponent<SpriteRenderer>();
            s.Add(thing);
            CareKit.Runner(s, ("lamp", "on"));
        });
        f.Step();
        var hint = ScenarioController.CurrentHandScenario!;
        CareKit.StepUntil(f, () => hint.IsStarted);
        HandPointerController.GetInstance()!.EndAnimation(HandPointerController.Click);
        // Counts the idle time from the end of the hand's hint to the first visible glow: 3
        // seconds, or about 180 frames. The glow itself then lasts 2 seconds, about 120 frames.
        var idle = CareKit.StepUntil(f, () => lamp.glowSpriteRenderer!.Color.A > 0);
        Assert.InRange(idle, 179, 182);
        var glowing = CareKit.StepUntil(f, () => lamp.glowSpriteRenderer!.Color.A <= 0);
        Assert.InRange(glowing, 118, 121);
        // The glow does not publish a hint of its own, so the finished hand hint remains the
        // current one until the hand's next turn. That turn needs a further idle stretch of about
        // 180 frames, which the 200 given below covers.
        Assert.Same(hint, ScenarioController.CurrentHandScenario);
        CareKit.StepUntil(f, () => !ReferenceEquals(hint, ScenarioController.CurrentHandScenario), 200);
    });

    /// <summary>
    /// The hint ends by itself after its wait of one second, about 60 frames. Three idle seconds
    /// later the glow's turn comes and passes without effect, and after three more the hand's turn
    /// follows: 180 + 180 = 360 frames, twice the gap a lone idle period would give.
    /// </summary>
    [Fact]
    public void AStateWithoutAGlowPictureSkipsItsGlowTurnAndIsHintedByTheHandAgainThreeSecondsLater() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        CareKit.Load(f, s =>
        {
            s.Add(CareKit.Thing("lamp", Vec3.Zero, new ProbeState { StateId = "on" }));
            CareKit.Runner(s, ("lamp", "on"));
        });
        f.Step();
        var hint = ScenarioController.CurrentHandScenario!;
        var ended = CareKit.StepUntil(f, () => hint.IsFinished);
        var next = CareKit.StepUntil(f, () => !ReferenceEquals(hint, ScenarioController.CurrentHandScenario));
        Assert.InRange(ended, 59, 62);
        Assert.InRange(next, 359, 362);
    });

    /// <summary>
    /// Taps one trigger three times. The first tap adds a voice and an effect, the second falls
    /// into the rest and adds nothing, and the third adds two sounds again.
    /// </summary>
    [Fact]
    public void ASoundTriggerAnswersOneTouchThenRestsForItsTimeout() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        CareKit.Load(f, s =>
        {
            s.Add(new SceneObject("Cat") { Components = { new BoxCollider { Size = Vec2.One }, new SoundTriggerWithCollider { Sounds = new SoundTriggerSounds { _voice = ["3"], _fx = ["20007"] } } } });
        });
        var at = CareKit.ScreenOf(Vec3.Zero);
        f.Tap(at);
        Assert.True(CareKit.Played("3") && CareKit.Played("20007"));
        var audio = Runtime.Current.GetSystem<AudioSystem>()!.Played;
        var first = audio.Total;
        f.Step(60);
        f.Tap(at);
        Assert.Equal(first, audio.Total);
        // The refused touch must not restart the rest. This tap comes 90 frames after it, less
        // than the 140 frames for which the next test still finds a trigger blocked, but about 150
        // after the tap that was answered.
        f.Step(90);
        f.Tap(at);
        Assert.Equal(first + 2, audio.Total);
    });

    [Fact]
    public void ATriggersVoiceCutsOffAnyVoiceItsEffectOverlapsAndOneWithNothingToSayStillRests() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var mute = new SoundTriggerWithCollider();
        CareKit.Load(f, s =>
        {
            s.Add(new SceneObject("Cat") { Components = { new BoxCollider { Size = Vec2.One }, new SoundTriggerWithCollider { Sounds = new SoundTriggerSounds { _voice = ["3"], _fx = ["20007"] } } } });
            var box = s.Add(new SceneObject("Box") { Components = { new BoxCollider { Size = Vec2.One }, mute } });
            // Both colliders have size one, so three units between their centres keep a tap on one
            // from reaching the other.
            box.Transform.LocalPosition = new Vec3(3, 0, 0);
        });
        // One sound runs in each group before the tap, to show the difference: the new voice
        // replaces the running voice, while the new effect plays alongside the running effect.
        AudioControllerBase.PlayVoice("46", 1, false);
        AudioController.PlaySound("20050", StreamGroup.FX, 1, false);
        f.Step();
        Assert.True(AudioController.IsSoundPlaying("46", StreamGroup.VOICE));
        f.Tap(CareKit.ScreenOf(Vec3.Zero));
        Assert.False(AudioController.IsSoundPlaying("46", StreamGroup.VOICE));
        Assert.True(AudioController.IsSoundPlaying("3", StreamGroup.VOICE));
        Assert.True(AudioController.IsSoundPlaying("20050", StreamGroup.FX));
        Assert.True(AudioController.IsSoundPlaying("20007", StreamGroup.FX));
        var audio = Runtime.Current.GetSystem<AudioSystem>()!.Played;
        var total = audio.Total;
        f.Tap(CareKit.ScreenOf(new Vec3(3, 0, 0)));
        Assert.Equal(total, audio.Total);
        // This trigger has no sounds to play, and the total stays the same, yet the touch still
        // blocks it. The rest ends between 140 and 160 frames later, so it is timed without regard
        // to any sound's length.
        Assert.True(mute.Sounds._isBlocked);
        f.Step(140);
        Assert.True(mute.Sounds._isBlocked);
        f.Step(20);
        Assert.False(mute.Sounds._isBlocked);
    });

    [Fact]
    public void AHintWithoutAHandShowsTheCloudForItsWaitAndThenHidesIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        CareKit.Load(f, static _ => { });
        // The cloud is shown by hand because no runner is there to do it; the hint under test
        // merely waits about one second and hides it.
        UIController.ShowTip(CareKit.Picture());
        var hint = new CloudOnlyHandScenario();
        var frames = CareKit.StepUntil(f, () => { hint.Update(); return hint.IsFinished; });
        Assert.InRange(frames, 59, 62);
        Assert.False(UIController.GetInstance()!.Cloud!.ActiveSelf);
    });

    /// <summary>
    /// Each row fixes a speed through distance and time: 3 units in 2 seconds is 1.5 per second for
    /// a drag, 6 in 2 is 3 for drag and tap, and 10 in 2 is 5 for the avatar.
    /// </summary>
    [Theory]
    [InlineData("drag", 3, 2)]
    [InlineData("drag and tap", 6, 2)]
    [InlineData("avatar", 10, 2)]
    public void TheHandCarriesThePictureAtItsHintsSpeedThenLetsGo(string kind, double distance, double seconds) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        BaseStateController? state = null;
        CareKit.Load(f, s =>
        {
            var at = new Vec3(-3, -2, 0);
            var target = s.Add(new SceneObject("Target"));
            switch (args.Kind)
            {
                case "drag":
                    var basket = target.Add(new DragAgregatorController());
                    state = new DragStateController { StateId = "s", DragGhost = basket };
                    target.Transform.LocalPosition = at + new Vec3(args.Distance, 0, 0);
                    break;
                case "drag and tap":
                    state = new DragAndTapStateController { StateId = "s", DragGhost = target.Add(new DragGhostController()) };
                    target.Transform.LocalPosition = at + new Vec3(args.Distance, 0, 0);
                    break;
                default:
                    var avatar = new AvatarDragStateController { StateId = "s", DragGhost = target.Add(new DragGhostController()) };
                    state = avatar;
                    // The avatar's picture is carried from the cloud, not from the object, so its
                    // target is placed at the given distance from the cloud's position.
                    target.Transform.LocalPosition = UIController.GetCloudPosition(Vec3.Zero) + new Vec3(args.Distance, 0, 0);
                    break;
            }
            var thing = CareKit.Thing("thing", at, state);
            if (state is AvatarDragStateController a)
            {
                // The avatar state has two collider fields to fill, and the object's one
                // BoxCollider serves for both. This happens before the object joins the scene.
                a.clickCollider = a.objectCollider = thing.GetComponent<BoxCollider>()!;
            }
            s.Add(thing);
        });
        // No runner exists to start the state, so the test does it and steps twice before asking
        // the factory for the hint.
        state!.GetInteractableObject()!.StartState("s", 0);
        f.Step(2);
        var hint = HandScenarioFactory.GetItem(state, 0);
        CareKit.StepUntil(f, () => { hint.Update(); return hint.IsStarted; });
        var hand = HandPointerController.GetInstance()!;
        hand.EndAnimation(HandPointerController.Hold);
        Assert.NotNull(SceneObject.Find(ObjectGhost.Name));
        // The end point is measured from where the hand really is when the carrying begins. The
        // targets lie straight to the right, so comparing X is enough, and 1e-9 absorbs rounding
        // in the summed steps.
        var end = hand.Transform.Position.X + args.Distance;
        var frames = CareKit.StepUntil(f, () => { hint.Update(); return hand.Transform.Position.X >= end - 1e-9; });
        Assert.InRange(frames, (args.Seconds * 60) - 2, (args.Seconds * 60) + 2);
        hand.EndAnimation(HandPointerController.Release);
        CareKit.StepUntil(f, () => { hint.Update(); return hint.IsFinished; });
        // The ghost picture is looked up one frame after the hint has finished, which gives its
        // removal time to take effect.
        f.Step();
        Assert.Null(SceneObject.Find(ObjectGhost.Name));
    }, (Kind: kind, Distance: distance, Seconds: seconds));

    [Fact]
    public void TheMarkerHintClicksTheThingWalksToItsMarkerClicksThereAndHidesTheMarker() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var cup = new DragAndTapStateController { StateId = "put" };
        CareKit.Load(f, s =>
        {
            cup.DragGhost = new DragGhostController();
            var mark = s.Add(new SceneObject("Shelf") { Components = { cup.DragGhost } });
            mark.Transform.LocalPosition = new Vec3(3, 0, 0);
            s.Add(CareKit.Thing("cup", Vec3.Zero, cup));
        });
        var hand = HandPointerController.GetInstance()!;
        // The marker is given a picture because its size is worked out from one, as the test of
        // the marker's scale shows.
        hand.Marker!.Add(new SpriteRenderer { Sprite = CareKit.Picture() });
        cup.GetInteractableObject()!.StartState("put", 0);
        f.Step(2);
        var hint = new DragAndTapMarkerStateHandScenario(cup);
        CareKit.StepUntil(f, () => { hint.Update(); return hint.IsStarted; });
        Assert.True(hand.Marker.ActiveSelf);
        Assert.Equal(new Vec3(3, 0, 0), hand.Marker.Transform.Position);
        // The first Click belongs to the object and sends the hand off; the second, at the marker,
        // ends the hint. Between them the hand covers 3 units in about 60 frames, the same 3 units
        // per second as the drag and tap row above.
        hand.EndAnimation(HandPointerController.Click);
        var walk = CareKit.StepUntil(f, () => { hint.Update(); return hint._currentState == HandStates.Clicking; });
        Assert.InRange(walk, 59, 61);
        hand.EndAnimation(HandPointerController.Click);
        Assert.True(hint.IsFinished);
        Assert.False(hand.Marker.ActiveSelf);
        Assert.False(hand.Object.ActiveSelf);
    });

    [Fact]
    public void ThePowerBarShowsTheTimeLeftAndAlwaysReadsZeroAndADirtPictureTakesTheAlphaItIsGiven() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var bar = new PowerBarController { progressBarImage = new Pello.Engine.Ui.Image(), candyLabel = new Pello.Engine.Ui.Text() };
        var dirt = new DirtController();
        ScenarioController? runner = null;
        CareKit.Load(f, s =>
        {
            s.Add(CareKit.Thing("lamp", Vec3.Zero, new ProbeState { StateId = "on" }));
            runner = CareKit.Runner(s, ("lamp", "on"));
            runner.timeAmount = 10;
            s.Add(new SceneObject("Bar") { Components = { bar } });
            s.Add(new SceneObject("Dirt") { Components = { new SpriteRenderer(), dirt } });
        });
        f.Step(150);
        // After 150 frames 2.5 of the 10 seconds are gone, leaving 1 - 0.25 = 0.75 of the bar.
        Assert.InRange(bar.progressBarImage.FillAmount, 0.74, 0.76);
        Assert.Equal("0", bar.candyLabel.Content);
        // Puts the clock past the limit of 10. The bare quotient would be about -0.2, so the bar
        // has to stop at 0; the dirt's alpha below stops at 0 for -1 in the same way.
        runner!._currentTime = 12;
        f.Step();
        Assert.Equal(0, bar.progressBarImage.FillAmount);
        dirt.SetState(0.4f);
        Assert.Equal(0.4f, dirt.GetComponent<SpriteRenderer>()!.Color.A);
        dirt.SetState(-1);
        Assert.Equal(0, dirt.GetComponent<SpriteRenderer>()!.Color.A);
    });

    /// <summary>
    /// With two pictures the touch moves from index 0 to 1; with one there is no other to show and
    /// index 0 stays. The second tap matters most in the first row, where an accepted touch could
    /// change the picture again.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void ATriggerShowsItsNextPictureOnTheFirstTouchAndIgnoresTheNext(int pictures, int shownAfter) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        var lamp = new TriggerStateController { StateId = "on" };
        for (var i = 0; i < args.Pictures; i++)
        {
            lamp.Sprites.Add(CareKit.Picture(name: "lamp " + i));
        }
        CareKit.Load(f, s =>
        {
            s.Add(CareKit.Thing("lamp", Vec3.Zero, lamp));
            // The delay of one second keeps the state from being reported at once, so the second
            // tap falls between the first touch and the finish.
            CareKit.Runner(s, ("lamp", "on")).Steps[0].Actions[0].FinishDelay = 1;
        });
        f.Step(2);
        Assert.Same(lamp.Sprites[0], lamp.spriteRenderer!.Sprite);
        f.Tap(CareKit.ScreenOf(Vec3.Zero));
        Assert.Same(lamp.Sprites[args.ShownAfter], lamp.spriteRenderer.Sprite);
        f.Tap(CareKit.ScreenOf(Vec3.Zero));
        Assert.Same(lamp.Sprites[args.ShownAfter], lamp.spriteRenderer.Sprite);
        CareKit.StepUntil(f, () => CareKit.Lines(f, "Object lamp has finished state on").Count > 0);
        // Another 90 frames outlast a second delay of 60, so a finish wrongly set off by the
        // ignored tap would have shown up in the log by now.
        f.Step(90);
        Assert.Single(CareKit.Lines(f, "Object lamp has finished state on"));
    }, (Pictures: pictures, ShownAfter: shownAfter));
}

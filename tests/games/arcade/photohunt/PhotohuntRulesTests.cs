/*
 * Checks the photo hunt's rules by loading the real scene on a fresh engine fixture, starting
 * play, and then tapping, stepping frames and reading the state of the rules, card, viewfinder and
 * animals. Most tests first call AwaitPicture, since a tap means nothing certain until the card
 * asks for an animal that is out. Times are counted in frames, sixty to the second, and ranges in
 * the assertions leave room for the frames that pass meanwhile. Sounds are looked up from a frame
 * number noted beforehand, so that earlier ones do not count.
 */
using System.Collections.Generic;
using System.Linq;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

public sealed class PhotohuntRulesTests
{
    /// <summary>
    /// The body is a static lambda, which cannot capture the test's parameters, so they are handed
    /// to Isolated.Run as a tuple and come back as its argument.
    /// </summary>
    [Theory]
    [InlineData((int)DifficultyMode.Easy, 2)]
    [InlineData((int)DifficultyMode.Normal, 3)]
    [InlineData((int)DifficultyMode.Hard, 5)]
    public void TheModesAnimalsAreOutAtOnceEachOfAKindNotOutInAFreeSpot(int mode, int slots) => Isolated.Run(static tuned =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, (DifficultyMode)tuned.mode);
        ArcadeSession.StartPlaying(f);
        Assert.Equal(tuned.slots, rules.activeSlots);
        var kinds = new HashSet<vq_photoAnimal.eAnimal>();
        var full = 0;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            f.Step();
            var active = vq_photoAnimal.Active;
            // These hold on every frame, also while one animal leaves and the next comes: never
            // more animals than slots, no kind twice and no spot twice.
            Assert.InRange(active.Count, 0, tuned.slots);
            Assert.Equal(active.Count, active.Select(a => a.animalType).Distinct().Count());
            Assert.Equal(active.Count, active.Select(a => a.slot).Distinct().Count());
            full += active.Count == tuned.slots ? 1 : 0;
            kinds.UnionWith(active.Select(a => a.animalType));
        }
        // Of the 1200 frames, more than 900 must have every slot filled. That leaves at most 299
        // for the gaps between one animal going and the next coming out.
        Assert.True(full > 60 * 15, $"full for {full} frames");
        Assert.True(kinds.Count >= 7, $"{kinds.Count} kinds");
    }, (mode, slots));

    [Fact]
    public void WithMoreAnimalsThanSpotsTheSixthAndLaterShareASpot() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        // Raised above the five spots once play has begun; the rules fill the new slots by
        // themselves, here within a second.
        rules.activeSlots = 7;
        f.StepUntil(() => vq_photoAnimal.ActiveCount == 7, 60);
        // The list keeps one entry per animal, so a shared spot stands in it more than once: seven
        // entries, five different spots. Kinds stay unique even then.
        Assert.Equal(7, rules.slots.Count);
        Assert.Equal(5, rules.slots.Distinct().Count());
        Assert.Equal(7, vq_photoAnimal.Active.Select(a => a.animalType).Distinct().Count());
    });

    [Fact]
    public void APhotoOfTheWantedAnimalPaysHidesItAndBringsANewPicture() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        var wanted = AwaitPicture(f);
        // Set before the tap so that one photo proves both rewards, ten points and five seconds.
        wanted.timeReward = 5;
        var clock = Gameplay.Context!.Time;
        var finder = vq_viewFinder.inst!;
        var (left, frame) = (wanted.activeTimer, Time.FrameCount);
        f.Tap(PhotohuntSession.OnScreen(wanted));
        Assert.Same(wanted, finder.Aimed);
        // Aiming at the wanted animal lengthens its stay by two seconds, which keeps it out until
        // the photo develops. The 0.1 below that allows for about six frames of running down.
        Assert.InRange(wanted.activeTimer, left + 1.9f, left + 2);
        f.Step(10);
        Assert.Equal(wanted.Transform.Position.XY, finder.Transform.Position.XY);
        // Ten frames on, the viewfinder has arrived but no photo is taken yet. The flash must
        // follow within ten more, so the photo develops between about ten and twenty frames after
        // the tap.
        Assert.Equal(0, rules.flash!.currentColor.A);
        var limit = clock.TimerValue;
        f.StepUntil(() => rules.flash.currentColor.A > 0.5f, 10);
        Assert.Equal(10, Gameplay.Context.Score);
        Assert.Contains(SceneObject.FindAll<vq_screenMessage>(), m => m.text == "+10");
        // The clock gains five seconds but has also run since the limit was read; up to 0.3
        // seconds, or 18 frames, may be missing.
        Assert.InRange(clock.TimerValue, limit + 4.7f, limit + 5);
        Assert.NotNull(SceneObject.Find("TimerValue+5(Clone)"));
        Assert.Same(finder.frame_good, Frame(finder));
        Assert.Null(finder.Aimed);
        Assert.StartsWith("Pello_funny", Pello());
        Assert.False(ArcadeSession.Played(PhotoSounds.BadPhoto, frame));
        f.Step(2);
        Assert.True(wanted.Hidden);
        // Noted now for the last assertion: the spot may be taken again by a newcomer, but only by
        // one.
        var slot = wanted.slot;
        f.StepUntil(() => !wanted.IsAlive(), 10);
        Assert.True(ArcadeSession.Played(PhotoSounds.AnimalHides, frame));
        f.StepUntil(() => PhotohuntSession.CardUp(), 120);
        // A low reading shows that the new picture counts its own time towards the reminder.
        Assert.True(h_photoHuntPello.inst!.FailTimer < 1.5);
        f.Step(60);
        Assert.Same(finder.frame_norm, Frame(finder));
        // A second later the score is still ten, so the photo paid once. The rewards now add up to
        // zero, leaving nothing for a further photo to pay.
        Assert.Equal(10, Gameplay.Context.Score);
        Assert.Equal(0, wanted.scoreReward + wanted.timeReward);
        Assert.True(rules.slots.Count(s => s == slot) <= 1);
    });

    [Fact]
    public void APhotoOfAnotherAnimalShowsTheBadFrameAndLeavesItOut() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        AwaitPicture(f);
        var other = PhotohuntSession.Other()!;
        var frame = Time.FrameCount;
        var left = other.activeTimer;
        f.Tap(PhotohuntSession.OnScreen(other));
        f.StepUntil(() => rules.flash!.currentColor.A > 0.5f, 30);
        var finder = vq_viewFinder.inst!;
        Assert.Same(finder.frame_bad, Frame(finder));
        Assert.StartsWith("Pello_sad", Pello());
        Assert.True(ArcadeSession.Played(PhotoSounds.BadPhoto, frame));
        Assert.False(ArcadeSession.Played(PhotoSounds.GoodPhoto, frame));
        Assert.Equal(0, Gameplay.Context!.Score);
        f.Step(5);
        Assert.False(other.Hidden);
        // The timer has only run down by the 18 to 30 frames that passed, so a wrong animal ends
        // up with no longer stay, unlike the wanted one, which gains two seconds.
        Assert.InRange(other.activeTimer, left - 0.5f, left - 0.3f);
    });

    [Fact]
    public void TheShutterDevelopsTheAimedPhotoAtOnceWithoutAReactionAndThePhotoMomentOnlyFlashes() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        var wanted = AwaitPicture(f);
        var frame = Time.FrameCount;
        f.Tap(PhotohuntSession.OnScreen(wanted));
        var shutter = SceneObject.FindAll<vq_PhotoButton>().Single();
        f.Tap(PhotohuntSession.OnScreen(shutter));
        // Checked with no step after the tap on the shutter: the photo does not wait for its usual
        // ten to twenty frames.
        Assert.Equal(10, Gameplay.Context!.Score);
        Assert.True(rules.flash!.currentColor.A > 0.5f);
        Assert.True(shutter.lastPress > 0);
        Assert.Null(vq_viewFinder.inst!.Aimed);
        f.Step(2);
        Assert.True(wanted.Hidden);
        // Runs past the moment at which the tapped photo would have developed by itself. The flash
        // is bright then, but the score stays at ten and neither photo sound plays, so the photo
        // is not developed twice.
        f.StepUntil(() => Time.FrameCount > frame + 22, 30);
        Assert.True(rules.flash.currentColor.A > 0.5f);
        Assert.False(PelloNewAnimator.Instance!.IsPlayingReaction);
        Assert.False(ArcadeSession.Played(PhotoSounds.GoodPhoto, frame));
        Assert.False(ArcadeSession.Played(PhotoSounds.BadPhoto, frame));
        Assert.Equal(10, Gameplay.Context.Score);
    });

    [Fact]
    public void ASecondAnimalTapWithinFourTenthsOfASecondIsIgnored() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        var wanted = AwaitPicture(f);
        var other = PhotohuntSession.Other()!;
        f.Tap(PhotohuntSession.OnScreen(other));
        f.Tap(PhotohuntSession.OnScreen(wanted));
        Assert.Same(other, vq_viewFinder.inst!.Aimed);
        // 24 frames are 0.4 seconds at sixty a second, just enough for the next tap to count.
        f.Step(24);
        f.Tap(PhotohuntSession.OnScreen(wanted));
        Assert.Same(wanted, vq_viewFinder.inst.Aimed);
    });

    [Fact]
    public void WithNothingAimedAtTheViewfinderWandersToANewPointOfTheScreenEveryHalfSecond() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        var finder = vq_viewFinder.inst!;
        var points = new List<Vec3>();
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            f.Step();
            // Only changes of the target are noted, so the list holds one entry for each point the
            // viewfinder was sent to.
            if (points.Count == 0 || points[^1] != finder.TargetPosition)
            {
                points.Add(finder.TargetPosition);
            }
        }
        Assert.True(finder.Wandering);
        // Three seconds at a point each half second make six, and a seventh if the target it had
        // at the start is counted too.
        Assert.InRange(points.Count, 6, 7);
        Assert.All(points, p => Assert.True(System.Math.Abs(p.X) <= Screen.Width / 2 && System.Math.Abs(p.Y) <= Screen.Height / 2));
        // The viewfinder must be nearer to its newest target than the one before it was, give or
        // take one unit, which shows that it really travels there.
        Assert.True((finder.Transform.Position.XY - points[^1].XY).Length < (points[^2].XY - points[^1].XY).Length + 1);
    });

    [Fact]
    public void TheWanderingViewfinderStaysOffTheScoreTheClockTheButtonsAndTheWantedAnimalsCard() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        // Drawn frames give the pictures their sizes.
        f.Runtime.DrawsFrames = true;
        // This frame has to be drawn before the boxes below are measured. The score, clock,
        // buttons, card and shutter are measured once, the viewfinder anew on each frame.
        f.Step();
        var finder = vq_viewFinder.inst!.GetComponentInChildren<ArtRenderer>()!;
        var camera = Camera.Main!;
        Rect OnScreen(Rect world) => Rect.FromMinMax(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        var hud = Project.Controllers.GameplayUIController.instance!.playingUI!.Children.Select(static c => (c.Name, Box: UiBox(c))).ToList();
        var card = SceneObject.Find("Card")!.GetComponentsInChildren<ArtRenderer>().Where(static r => r.Object.Name == "Board").Select(static r => r.Bounds).Single();
        var shutter = SceneObject.Find("Shutter")!.GetComponentInChildren<ArtRenderer>()!.Bounds;
        // Twenty seconds of play, far more than enough wandering points to reach every part of the screen.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            f.Step();
            var frameBox = OnScreen(finder.Bounds);
            foreach (var (name, box) in hud.Append(("the card", OnScreen(card))).Append(("the shutter", OnScreen(shutter))))
            {
                Assert.False(frameBox.Overlaps(box), $"frame {frame}: the viewfinder at {frameBox} covers {name} at {box}");
            }
        }
    });

    /// <summary>
    /// Brings a UI element's bounds through its canvas to screen points, so that they can be
    /// compared with boxes taken from the world through the camera. The element must have a
    /// RectTransform and stand under a Canvas, or this throws.
    /// </summary>
    private static Rect UiBox(SceneObject ui)
    {
        var bounds = ((Pello.Engine.Ui.RectTransform)ui.Transform).WorldBounds;
        var root = ui.GetComponentInParent<Pello.Engine.Ui.Canvas>()!.Root;
        return Rect.FromMinMax(root.WorldToScreenPoint(bounds.Min), root.WorldToScreenPoint(bounds.Max));
    }

    [Fact]
    public void TheEndOfTheRoundHidesTheViewfinder() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        // Held from before the end, because the test is about the renderer being switched off, not
        // about the object going away.
        var frame = vq_viewFinder.inst!.GetComponentInChildren<Pello.Engine.ArtRenderer>()!;
        f.Step(10);
        Assert.True(frame.Enabled);
        Gameplay.Finish();
        f.Step(2);
        Assert.False(frame.Enabled);
    });

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ThreeSecondsOfAPictureWithoutItsPhotoBringTheReminderAndTheAnimalHides(bool photographedLate, bool reminded) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        var wanted = AwaitPicture(f);
        var card = h_photoHuntPello.inst!;
        var frame = Time.FrameCount;
        if (c.photographedLate)
        {
            // A tap at 2.55 seconds develops ten to twenty frames later, at about 2.7 to 2.9
            // seconds, just ahead of the reminder at three.
            f.StepUntil(() => card.FailTimer > 2.55, 60 * 3);
            f.Tap(PhotohuntSession.OnScreen(wanted));
        }
        f.StepUntil(() => !wanted.IsAlive(), 60 * 4);
        // Half a second more, so that a reminder coming late would still be heard and fail the
        // late photo's case.
        f.Step(30);
        Assert.Equal(c.reminded, ArcadeSession.Played(PhotoSounds.Reminder, frame));
        Assert.Equal(c.photographedLate ? 10 : 0, Gameplay.Context!.Score);
    }, (photographedLate, reminded));

    [Fact]
    public void TheTutorialAndTheCountdownAreQuietAndTheShutterDoesNotFireBeforePlay() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, DifficultyMode.Normal);
        // Five seconds are longer than the three after which a picture in play brings the
        // reminder.
        f.Step(60 * 5);
        Assert.False(ArcadeSession.Played(PhotoSounds.Reminder));
        var shutter = SceneObject.FindAll<vq_PhotoButton>().Single();
        f.Tap(PhotohuntSession.OnScreen(shutter));
        f.Step(30);
        Assert.False(Gameplay.IsPlaying);
        // The first tap fell in the tutorial and this one falls in the countdown, as play has not
        // begun. Neither may flash or be noted as a press.
        f.Tap(PhotohuntSession.OnScreen(shutter));
        Assert.Equal(0, rules.flash!.currentColor.A);
        Assert.Equal(0, shutter.lastPress);
        f.StepUntil(static () => Gameplay.IsPlaying, 600);
        Assert.False(ArcadeSession.Played(PhotoSounds.Reminder));
    });

    /// <summary>
    /// The four cases differ in what they leave: a tapped clock gives five seconds and no points, a
    /// tapped candy fifty points, a clock left alone the sound of a lost bonus, and a candy left
    /// alone none of these.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void ASquirrelTappedGivesItsBonusAndOneLeftAloneGoesAfterFiveSeconds(bool clock, bool tapped) => Isolated.Run(static c =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        AwaitPicture(f);
        var time = Gameplay.Context!.Time;
        var frame = Time.FrameCount;
        rules.SpawnSquirrel(c.clock);
        f.Step(10);
        var squirrel = vq_photoHuntSquirrel.Instance!;
        Assert.True(ArcadeSession.Played(c.clock ? ArcadeSounds.ClockAppears : PhotoSounds.CandyAppears, frame));
        Assert.Equal(vq_photoAnimal.eAnimal.squirrel, h_photoHuntPello.inst!.animalType);
        Assert.NotNull(squirrel.effectHolder!.FindChild(c.clock ? "ClockGlow(Clone)" : "GoldenGlow(Clone)"));
        var limit = time.TimerValue;
        if (c.tapped)
        {
            // Aims 70 units above the squirrel's position, which is at its feet, to hit its body.
            f.Tap(Camera.Main!.WorldToScreen(squirrel.Transform.Position.XY + new Vec2(0, 70)));
            Assert.True(ArcadeSession.Played(ArcadeSounds.Bonus, frame));
        }
        else
        {
            f.StepUntil(() => !squirrel.IsAlive(), 60 * 5 + 10);
        }
        f.Step();
        Assert.False(squirrel.IsAlive());
        Assert.Null(vq_photoHuntSquirrel.Instance);
        Assert.Equal(c.tapped, ArcadeSession.Played(PhotoSounds.GoodPhoto, frame));
        Assert.Equal(!c.tapped && c.clock, ArcadeSession.Played(PhotoSounds.BonusLost, frame));
        Assert.Equal(c.tapped && !c.clock ? 50 : 0, Gameplay.Context.Score);
        if (c.tapped && c.clock)
        {
            Assert.InRange(time.TimerValue, limit + 4.9f, limit + 5);
        }
        // The card may already be in its hiding animation or still be passing into it, so both are
        // accepted.
        Assert.True(h_photoHuntPello.inst.Anim!.IsInState(CardAnimations.Hide) || h_photoHuntPello.inst.Anim.NextState?.Name == CardAnimations.Hide);
        f.StepUntil(() => PhotohuntSession.CardUp() && h_photoHuntPello.inst.animalType != vq_photoAnimal.eAnimal.squirrel, 120);
    }, (clock, tapped));

    [Fact]
    public void ASquirrelsPictureOverAnAnimalsIsRaisedAtOnceAndASecondSquirrelGoesAtOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        AwaitPicture(f);
        var card = h_photoHuntPello.inst!;
        rules.SpawnSquirrel(clock: false);
        f.Step(2);
        // Two frames are too few for the old picture to go down first: the card is already rising
        // with the squirrel's art.
        Assert.True(card.Anim!.IsInState(CardAnimations.Show));
        Assert.Same(card.squirrel, card.image!.Art);
        var first = vq_photoHuntSquirrel.Instance!;
        rules.SpawnSquirrel(clock: false);
        f.Step(2);
        Assert.Single(SceneObject.FindAll<vq_photoHuntSquirrel>());
        // The first squirrel is the one that stays, yet Instance is null afterwards. A null
        // Instance therefore does not prove that no squirrel is out.
        Assert.True(first.IsAlive());
        Assert.Null(vq_photoHuntSquirrel.Instance);
    });

    [Fact]
    public void SquirrelsComeOnTheirCountsOfAnimalSpawns() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        // Taken out of play so that only the loop below drives the rules. With 1000 slots they
        // never fill up, and each call of gameplay() counts as one spawn without a frame being
        // stepped.
        Gameplay.RemoveElement(rules);
        rules.initialize();
        rules.activeSlots = 1000;
        var clocks = new List<int>();
        var candies = new List<int>();
        for (var spawn = 1; spawn <= 130; spawn++)
        {
            var (clock, candy) = (rules._clockSpawns, rules._candySpawns);
            rules.gameplay();
            // The counter climbs with the spawns and drops when its squirrel comes, so a value
            // lower than before marks that spawn.
            if (rules._clockSpawns < clock)
            {
                clocks.Add(spawn);
            }
            if (rules._candySpawns < candy)
            {
                candies.Add(spawn);
            }
        }
        // Candies come 60 spawns apart, the first after 63. Clocks vary by 30 to 50, the first
        // after 33 to 53; even at the slowest, 53 and 103, two fit into the 130 spawns.
        Assert.Equal([63, 123], candies);
        Assert.InRange(clocks[0], 33, 53);
        Assert.All(clocks.Zip(clocks.Skip(1)), gap => Assert.InRange(gap.Second - gap.First, 30, 50));
        Assert.True(clocks.Count >= 2);
    });

    [Fact]
    public void APauseBetweenTheTapAndThePhotoPutsThePhotoOffUntilPlayGoesOn() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        var wanted = AwaitPicture(f);
        f.Tap(PhotohuntSession.OnScreen(wanted));
        // Five frames are fewer than the ten or so a photo needs, so the pause falls while it is
        // still pending.
        f.Step(5);
        Gameplay.Pause(true);
        f.Step(60);
        Assert.Equal(0, Gameplay.Context!.Score);
        Assert.Equal(0, rules.flash!.currentColor.A);
        Gameplay.Resume();
        f.StepUntil(() => Gameplay.Context.Score == 10, 10);
        Assert.True(rules.flash.currentColor.A > 0.5f);
    });

    [Fact]
    public void LeavingTheSceneMidPlayIsSilentAndLeavesNoAnimalOrSquirrel() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var rules = PhotohuntSession.Load(f, DifficultyMode.Normal);
        ArcadeSession.StartPlaying(f);
        var wanted = AwaitPicture(f);
        rules.SpawnSquirrel(clock: true);
        f.Step(5);
        // Leaves a photo pending and a squirrel out, so that the scene goes while both still have
        // something to do. Sounds after the frame noted next, such as an animal hiding or a lost
        // bonus, would fail the test.
        f.Tap(PhotohuntSession.OnScreen(wanted));
        var frame = Time.FrameCount;
        Scene.Load("SelectGame");
        f.Step(3);
        Assert.Empty(vq_photoAnimal.Active);
        Assert.Null(vq_photoHuntSquirrel.Instance);
        Assert.Null(h_photoHuntPello.inst);
        Assert.DoesNotContain(AudioSystem.Of().Played, p => p.Frame > frame);
    });

    /// <summary>Steps until the card stands with its picture and the wanted animal is out; that animal.</summary>
    private static vq_photoAnimal AwaitPicture(EngineFixture f)
    {
        // Also waits for an animal the card does not ask for, so callers can use Other() straight
        // away without a null check.
        f.StepUntil(static () => PhotohuntSession.CardUp() && PhotohuntSession.Wanted() is not null && PhotohuntSession.Other() is not null, 60 * 5);
        return PhotohuntSession.Wanted()!;
    }

    /// <summary>
    /// The art now shown, which the tests compare by reference with the viewfinder's own normal,
    /// good and bad frames.
    /// </summary>
    private static ArtPart? Frame(vq_viewFinder finder) => finder.GetComponentInChildren<ArtRenderer>()!.Art;

    /// <summary>
    /// The name of the animation playing now; the tests match only its beginning, so the variants
    /// of a mood all pass.
    /// </summary>
    private static string? Pello() => PelloNewAnimator.Instance!.animator!.AnimationName;
}

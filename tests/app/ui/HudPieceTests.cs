/*
 * Checks the in-game clock and the low-time warning. The theory formats seconds directly, while
 * the other two tests launch a furniture scene inside Isolated.Run with a time limit of their own
 * and step frames until play begins. From there one measures allocation around the clock label,
 * and the other asks which sound ids were played since a noted frame.
 */
using Pello.Engine;
using Project.Tests.Session;
using Xunit;

namespace Project.Tests.UI;

[Collection(SharedStatics.Name)]
public sealed class HudPieceTests
{
    [Theory]
    [InlineData(75.4f, "  1:15")]
    [InlineData(5f, "  0:05")]
    [InlineData(0f, "  0:00")]
    public void TheClockShowsWholeMinutesAndSecondsAfterTwoSpaces(float seconds, string shown) => Assert.Equal(shown, GameTimeHUD.Text(seconds));

    [Fact]
    public void TheClockInPlayAllocatesNothingBetweenTheSecondsItShows() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f, static g => g.UseCountDown = false);
        FurnitureScene.TestGame.OwnLimit = 60;
        s.Launch();
        s.StepUntil(static () => Gameplay.IsPlaying, 5);
        var clock = SceneObject.FindFirst<GameTimeHUD>()!;
        f.Step(FurnitureScene.Second);

        // Later moments of the same second, as the frames between two whole seconds show them.
        var now = Gameplay.Context!.Time.TimerValue;
        // Taking off half of the fraction can't cross the whole second: 58.6 gives 58.3, and both
        // show 0:58.
        var later = now - ((now - System.MathF.Floor(now)) / 2);
        var shown = clock._timeLabel!.Content;
        var before = System.GC.GetAllocatedBytesForCurrentThread();
        clock.ShowTime(now);
        clock.ShowTime(later);

        // Read before the Same check, so that only the two ShowTime calls lie between the
        // readings.
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(shown, clock._timeLabel.Content);
    });

    [Fact]
    public void TheLowTimeWarningStartsBelowFiveSecondsBeatsEachSecondAndEndsWithTheBellOnlyAtTheTimeOut() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var s = new FurnitureScene(f, static g => g.UseCountDown = false);
        FurnitureScene.TestGame.OwnLimit = 7;
        s.Launch();
        s.StepUntil(static () => Gameplay.IsPlaying, 5);
        var start = Time.FrameCount;
        s.StepUntil(static () => Gameplay.Context!.Time.TimerValue <= 5.5, 3 * FurnitureScene.Second);
        // With a limit of 7, the wait ends at or just under 5.5, still above the threshold of 5.
        Assert.False(FurnitureScene.Played("4018", start));
        s.StepUntil(static () => Gameplay.Context!.Time.TimerValue < 5, FurnitureScene.Second);
        f.Step(3);
        Assert.True(FurnitureScene.Played("4018", start) && (FurnitureScene.Played("2900", start) || FurnitureScene.Played("328", start)));

        // A pause ends the warning without the bell; play again warns again.
        Gameplay.Pause(false);
        f.Step(FurnitureScene.Second + 5);
        Assert.False(FurnitureScene.Played("20023", start));
        // A fresh mark is needed, because 4018 has already played since the first one.
        var resumed = Time.FrameCount;
        Gameplay.Resume();
        f.Step(3);
        Assert.True(FurnitureScene.Played("4018", resumed));
        s.StepUntil(static () => FurnitureScene.Played("20023", 0), 7 * FurnitureScene.Second);
    });
}

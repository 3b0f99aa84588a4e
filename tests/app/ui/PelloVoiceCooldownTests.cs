/*
 * Tests the lock that keeps Pello's lines apart. IsLocked is not a plain query: when the lock is
 * free it answers false and takes it, so the order and number of calls matter. UpdateCooldown
 * takes the lock without asking.
 */
using Pello.Engine;
using Xunit;

namespace Project.Tests.UI;

public sealed class PelloVoiceCooldownTests
{
    /// <summary>Steps <paramref name="f"/> until <paramref name="seconds"/> of real time have passed since it started.</summary>
    private static void StepTo(EngineFixture f, double seconds)
    {
        // The small slack keeps rounding in the summed frame times from costing an extra frame.
        while (Time.UnscaledTime < seconds - 1e-9)
        {
            f.Step();
        }
    }

    [Fact]
    public void ALineMayStartOnceEveryFiveSecondsOfRealTimeEvenWhileTheGameIsPaused() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("Game", _ => { });
        Time.TimeScale = 0;
        Assert.False(PelloVoiceCooldown.IsLocked());
        StepTo(f, 1);
        Assert.True(PelloVoiceCooldown.IsLocked());
        StepTo(f, 4.9);
        Assert.True(PelloVoiceCooldown.IsLocked());
        StepTo(f, 5.1);
        Assert.False(PelloVoiceCooldown.IsLocked());
        // The call just before took the lock again.
        Assert.True(PelloVoiceCooldown.IsLocked());
    });

    [Fact]
    public void TheLockEndsFiveSecondsAfterTheEarliestPendingTakeAndOutlivesItsScene() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.LoadScene("Game", _ => { });
        PelloVoiceCooldown.UpdateCooldown();
        StepTo(f, 3);
        // This second take does not extend the lock: it ends at 5 s, not 8.
        PelloVoiceCooldown.UpdateCooldown();
        f.LoadScene("Menu", _ => { });
        StepTo(f, 4.9);
        Assert.True(PelloVoiceCooldown.IsLocked());
        StepTo(f, 5.05);
        Assert.False(PelloVoiceCooldown.IsLocked());
    });
}

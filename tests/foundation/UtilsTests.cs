/*
 * Covers the Utils helpers for text, enum names and stored dates, and the DoSmoothInstruction
 * tween. The text and enum tests are plain calls, while the others run in an engine fixture. The
 * date test drives a clock it can move by hand, and the tween test starts coroutines and counts
 * frames to see where the values stand.
 */
using System;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class UtilsTests
{
    [Theory]
    [InlineData("a&#1;b&#22;c", "abc")]
    [InlineData("plain", "plain")]
    [InlineData("a&#12 no end", "a&#12 no end")]
    [InlineData("x&#1;y&#2", "xy&#2")]
    public void NumericReferencesAreRemovedAndAnUnfinishedOneIsKept(string text, string expected) =>
        Assert.Equal(expected, Utils.UnencodeHtml(text));

    [Fact]
    public void EnumNamesMatchIgnoringCase()
    {
        Assert.Equal(DayOfWeek.Friday, Utils.ToEnum("friday", DayOfWeek.Monday));
        Assert.Equal(DayOfWeek.Monday, Utils.ToEnum("someday", DayOfWeek.Monday));
    }

    [Fact]
    public void StoredDatesRoundTripAndTimePassesAfterTheDelay() => Isolated.Run(static () =>
    {
        var now = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable, so assigning now later moves the fixture's clock.
        using var f = new EngineFixture(clock: () => now);
        f.LoadScene("S", _ => { });
        Assert.True(Utils.HasTimePassed("stamp", 2, true));
        StoredSettings.SetString("junk", "not a number");
        // A stamp that is missing or can't be read counts as long past, so the answer is true in
        // both cases.
        Assert.True(Utils.HasTimePassed("junk", 2, true));
        Utils.SetCurrentTimeToPref("stamp");
        now = now.AddDays(1);
        Assert.False(Utils.HasTimePassed("stamp", 2, true));
        now = now.AddDays(1).AddSeconds(1);
        // The stamp is now two days and one second old, just over the limit of 2; a day after
        // stamping it was still too fresh.
        Assert.True(Utils.HasTimePassed("stamp", 2, false));
        var local = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);
        Assert.Equal(local, Utils.FromStoredDate(Utils.ToStoredDate(local)));
        // DateTime equality ignores Kind, so the stored number is compared with ToBinary as well,
        // which encodes the kind.
        Assert.Equal(local.ToBinary(), Utils.ToStoredDate(local));
    });

    [Fact]
    public void AYoyoRunsBackAndForthAndALoopOfTwoCompletesOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var host = f.LoadScene("S", _ => { });
        var values = new System.Collections.Generic.List<float>();
        var yoyo = new DoSmoothInstruction(1f, 0.25f, 1, values.Add).SetLoop(-1, true);
        CoroutineHandler.Start(Run(yoyo));
        f.Step(60 * 3);
        // The callback gets one value a frame, 60 to a one-second leg. Index 58 is therefore near
        // the end of the way down to 0.25, and index 118 near the end of the way back to 1.
        Assert.InRange(values[58], 0.25f, 0.27f);
        Assert.InRange(values[118], 0.98f, 1f);

        var completed = 0;
        var twice = new DoSmoothInstruction(Vec3.Zero, new Vec3(10, 0, 0), 0.5, null).SetLoop(2, false).OnComplete(() => completed++);
        CoroutineHandler.Start(Run(twice));
        // Two passes of half a second take 60 frames. At frame 45 the second pass is still
        // running, and at frame 75 both are over, with a single completion.
        f.Step(45);
        Assert.Equal(0, completed);
        f.Step(30);
        Assert.Equal(1, completed);

        static System.Collections.IEnumerator Run(DoSmoothInstruction step)
        {
            yield return step;
        }
    });
}

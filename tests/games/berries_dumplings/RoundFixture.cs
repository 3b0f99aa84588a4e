using System;
using Pello.Engine;

namespace Games.Tests;

/// <summary>
/// An engine fixture whose wall clock moves with the frames, from a moment at the start of a second; when done it
/// leaves the round's scene for an empty one, so the session's ticker goes with it and the next test makes its own.
/// </summary>
internal sealed class RoundFixture : IDisposable
{
    public RoundFixture(int seed = 1, Func<DateTime>? clock = null) => F = new EngineFixture(seed, clock ?? Clock);

    public EngineFixture F { get; }

    public static DateTime Clock() => new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc).AddSeconds(Runtime.CurrentFrame / 60.0);

    /// <summary>A wall clock that moves at a quarter of the frames' pace, as under a window played unpaced.</summary>
    public static DateTime SlowClock() => new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc).AddSeconds(Runtime.CurrentFrame / 240.0);

    public void Dispose()
    {
        F.LoadScene("Empty", static _ => { });
        F.Step(2);
        F.Dispose();
    }
}

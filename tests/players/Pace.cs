using System;

namespace Pello.Players;

/// <summary>
/// The rhythm of a scripted player: an action every <see cref="Interval"/> seconds of the app's time (60 frames a
/// second) and, when <see cref="WrongEvery"/> is above 0, every <see cref="WrongEvery"/>th action wrong on purpose.
/// A player asks <see cref="Holds"/> once a frame; when it no longer holds, the player acts, <see cref="Count"/>s
/// the action and <see cref="Restart"/>s the wait.
/// </summary>
/// <param name="interval">Seconds from one action to the next.</param>
/// <param name="wrongEvery">Every this many actions one goes wrong; none when 0.</param>
/// <param name="startsAtOnce">Whether the first action may come in the first frame, not an interval in.</param>
public sealed class Pace(double interval, int wrongEvery = 0, bool startsAtOnce = false)
{
    private const int FramesPerSecond = 60;

    private int _framesLeft = startsAtOnce ? 0 : Frames(interval);

    public double Interval { get; } = interval;

    public int WrongEvery { get; } = wrongEvery;

    /// <summary>Actions counted so far.</summary>
    public int Actions { get; private set; }

    /// <summary>Whether the action that comes next is the one in <see cref="WrongEvery"/> that goes wrong.</summary>
    public bool NextIsWrong => WrongEvery > 0 && (Actions + 1) % WrongEvery == 0;

    /// <summary>Lets one frame of the wait pass; true while the next action is still held back.</summary>
    public bool Holds() => --_framesLeft > 0;

    /// <summary>
    /// Begins the wait for the next action anew: it is due an interval after the frame of this call, an action of
    /// <paramref name="actionFrames"/> frames counted from its first.
    /// </summary>
    public void Restart(int actionFrames = 1) => _framesLeft = Frames(Interval) - actionFrames + 1;

    /// <summary>Counts an action; ask <see cref="NextIsWrong"/> before, for whether it is to go wrong.</summary>
    public void Count() => Actions++;

    private static int Frames(double seconds) => (int)Math.Round(seconds * FramesPerSecond);
}

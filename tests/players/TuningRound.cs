using System;
using System.IO;
using Pello.Engine;
using Pello.Testing;
using Project;

namespace Pello.Players;

/// <summary>A round of a tuning table as it ended: its line for the scores file, whether the session finished, and its stars.</summary>
public sealed record TunedRound(string Line, bool Finished, int Stars);

/// <summary>
/// Plays a timed game's round, loaded already, to its end for a tuning table: a bot acts on its pace each frame,
/// at most <see cref="FrameLimit"/> frames, and the round's line (mode, pace, score, stars, actions, length) is
/// added to a scores file beside the tests, for a person to compare modes and players.
/// </summary>
public static class TuningRound
{
    /// <summary>Frames a round may take, tutorial and countdowns included.</summary>
    public const int FrameLimit = 60 * 150;

    /// <param name="hands">What the bot plays through.</param>
    /// <param name="pace">The bot's pace, for the line.</param>
    /// <param name="frame">One frame of the bot.</param>
    /// <param name="mode">The mode loaded, for the line.</param>
    /// <param name="scoresFile">The file the line goes to, beside the tests.</param>
    /// <param name="actions">What the line says of the bot's actions; their count unless given.</param>
    public static TunedRound Play(Hands hands, Pace pace, Action<Hands> frame, DifficultyMode mode, string scoresFile, Func<string>? actions = null)
    {
        var start = Time.GameTime;
        for (var i = 0; i < FrameLimit && !Gameplay.Finished; i++)
        {
            frame(hands);
        }
        var context = Gameplay.Context!;
        var stars = context.GetReachedStars();
        var done = actions?.Invoke() ?? $"{pace.Actions} actions";
        var line = string.Create(Device.Invariant, $"{mode} every {pace.Interval} s, wrong 1 in {pace.WrongEvery}: score {context.Score} of {context.GetStarScore(5)}, stars {stars}, {done}, round {Time.GameTime - start:F1} s");
        File.AppendAllLines(Path.Combine(AppContext.BaseDirectory, scoresFile), [line]);
        return new TunedRound(line, Gameplay.Finished, stars);
    }
}

using Pello.AppTesting;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The logs game as the shared arcade tests play it, and its scene on a session of its own.</summary>
internal static class LogsSession
{
    public static ArcadeTestGame Game => new()
    {
        Id = LogsCatalogue.Id,
        Scene = LogsScene.Name,
        Build = LogsScene.Build,
        Folder = "logs",
        Pictured = (0.9, 60 * 14, 8, "play"),
        Bot = static (pace, wrongEvery) =>
        {
            var bot = new LogBot(pace, wrongEvery);
            return new ArcadeBot(bot.Frame, () => bot.Swipes);
        },
        MenuPace = 0.8,
        UnderWay = static () => Gameplay.Context!.Score >= 30,
        UnderWayWhat = "three logs thrown",
        Held = static () =>
        {
            var logs = SceneObject.FindAll<vq_Log>();
            return () => logs.ConvertAll(static l => l.Transform.Position);
        },
        Cleared = static () => SceneObject.FindAll<vq_Log>().Count == 0,
        Moments = [PauseMoment.RestartAt(1), PauseMoment.RestartAt(25), PauseMoment.RestartAt(48), PauseMoment.HomeAt(1), PauseMoment.HomeAt(25), PauseMoment.HomeAt(48)],
        MomentsPlayer = (0.7, 4),
        QuietAtHome = [LogSounds.LogLands],
        QuietAtHomeAfter = 2,
        Restarted = static () =>
        {
            var rules = (vq_LogsGameRules)vq_basicGameRules.inst!;
            Assert.Equal((0, 0f, 1), (rules.logsOnScene, rules.bearLogs, rules.fireState));
        },
    };

    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the first touch is still to come.</summary>
    public static vq_LogsGameRules Load(EngineFixture f, DifficultyMode mode) => ArcadeSession.Load<vq_LogsGameRules>(f, Game, mode);
}

using Pello.AppTesting;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The bees game as the shared arcade tests play it, and its scene on a session of its own.</summary>
internal static class BeesSession
{
    public static ArcadeTestGame Game => new()
    {
        Id = BeesCatalogue.Id,
        Scene = BeesScene.Name,
        Build = BeesScene.Build,
        Folder = "bees",
        Pictured = (0.9, 60 * 14, 45, "play"),
        Bot = static (pace, wrongEvery) =>
        {
            var bot = new BeeBot(pace, wrongEvery);
            return new ArcadeBot(bot.Frame, () => bot.Taps);
        },
        MenuPace = 0.6,
        StartSounds = [BeesScene.Music, BeeSounds.Hum],
        UnderWay = static () => vq_beeTapper.Live.Count >= 3,
        UnderWayWhat = "three bees in the air",
        UnderWayFrameLimit = 1200,
        Held = static () =>
        {
            var bee = vq_beeTapper.Live[0];
            return () => bee.Transform.Position;
        },
        Cleared = static () => vq_beeTapper.Live.Count == 0,
        Moments = [PauseMoment.RestartAt(1), PauseMoment.RestartAt(58), PauseMoment.HomeAt(30), PauseMoment.HomeAt(58)],
        MomentsPlayer = (0.7, 4),
        QuietAtHome = [BeeSounds.Gone],
    };

    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the first touch is still to come.</summary>
    public static vq_BeesGameRules Load(EngineFixture f, DifficultyMode mode) => ArcadeSession.Load<vq_BeesGameRules>(f, Game, mode);
}

using System.Linq;
using Pello.AppTesting;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The river game as the shared arcade tests play it, and its scene on a session of its own.</summary>
internal static class RiverSession
{
    public static ArcadeTestGame Game => new()
    {
        Id = RiverCatalogue.Id,
        Scene = RiverScene.Name,
        Build = RiverScene.Build,
        Tutorial = vq_Bear.TutorialName,
        Folder = "river",
        Pictured = (null, 60 * 12, 45, "play"),
        Bot = static (pace, wrongEvery) =>
        {
            var bot = new RiverBot(pace, wrongEvery);
            return new ArcadeBot(bot.Frame, () => bot.Taps);
        },
        MenuPace = 0.6,
        UnderWay = static () => RiverTable.Items().Count >= 3,
        UnderWayWhat = "three things afloat",
        UnderWayFrameLimit = 1200,
        Held = static () =>
        {
            var items = RiverTable.Items();
            return () => items.Select(static i => i.Transform.Position).ToArray();
        },
        Cleared = static () => vq_scrollableLayer.Items.Count == 0,
        Moments = [PauseMoment.RestartAt(1), PauseMoment.RestartAt(48), PauseMoment.HomeAt(25), PauseMoment.HomeAt(48)],
        MomentsPlayer = (0.7, 4),
        QuietAtHome = [RiverSounds.Bump, RiverSounds.Lost],
        Restarted = static () => Assert.Empty(RiverTable.Items()),
    };

    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the first touch is still to come.</summary>
    public static vq_riverGameRules Load(EngineFixture f, DifficultyMode mode) => ArcadeSession.Load<vq_riverGameRules>(f, Game, mode);

    public static vq_riverGameRules Rules => (vq_riverGameRules)vq_basicGameRules.inst!;
}

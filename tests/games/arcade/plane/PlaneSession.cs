using System.Collections.Generic;
using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>The plane game as the shared arcade tests play it, its scene on a session of its own, and its penguin and sounds.</summary>
internal static class PlaneSession
{
    /// <summary>A point of the play field to hold the finger on: clear of the HUD's buttons and of Pello.</summary>
    public static readonly Vec2 HoldPoint = PlaneBot.HoldPoint;

    public static ArcadeTestGame Game => new()
    {
        Id = PlaneCatalogue.Id,
        Scene = PlaneScene.Name,
        Build = PlaneScene.Build,
        Folder = "plane",
        Pictured = (0.25, 60 * 12, 60 * 9, "flight"),
        Bot = static (pace, wrongEvery) =>
        {
            var bot = new PlaneBot(pace, wrongEvery);
            return new ArcadeBot(bot.Frame, () => bot.Decisions, bot.Lift);
        },
        MenuPace = 0.25,
        StartSounds = [PlaneScene.Music],
        UnderWay = static () => Gameplay.Context!.Score >= 10,
        UnderWayWhat = "ten apples",
        UnderWaySounds = [PlaneSoundIds.Climb],
        Held = static () =>
        {
            var (rules, apple, penguin) = ((vq_AirplaneGameRules)vq_basicGameRules.inst!, SceneObject.FindFirst<vq_Apple>()!, Penguin);
            return () => (rules._currentPos, apple.Transform.Position, penguin.Altitude);
        },
        Cleared = static () => SceneObject.FindAll<vq_Apple>().Count == 0 && vq_scrollableLayer.Items.Count == 0,
        Moments = [PauseMoment.RestartAt(1), PauseMoment.RestartAt(58), PauseMoment.HomeAt(30), PauseMoment.HomeAt(58)],
        MomentsPlayer = (0.5, 4),
        QuietAtHome = [PlaneSoundIds.ClockGone],
        Restarted = static () => Assert.Equal(3, vq_scrollableLayer.Items.Count),
    };

    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the first touch is still to come.</summary>
    public static vq_AirplaneGameRules Load(EngineFixture f, DifficultyMode mode) => ArcadeSession.Load<vq_AirplaneGameRules>(f, Game, mode);

    public static vq_Penguin Penguin => SceneObject.Find(PlaneScene.PenguinName)!.GetComponent<vq_Penguin>()!;

    /// <summary>The sounds played since <paramref name="sinceFrame"/>, in order.</summary>
    public static List<string> Sounds(int sinceFrame) => AudioSystem.Of().Played.Where(p => p.Frame >= sinceFrame).Select(p => p.Clip).ToList();
}

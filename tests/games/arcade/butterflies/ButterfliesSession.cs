using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The butterflies game as the shared arcade tests play it, its scene on a session of its own, and where its squads and flowers are.</summary>
internal static class ButterfliesSession
{
    public static ArcadeTestGame Game => new()
    {
        Id = ButterfliesCatalogue.Id,
        Scene = ButterfliesScene.Name,
        Build = ButterfliesScene.Build,
        Folder = "butterflies",
        Pictured = (1, 60 * 10, 45, "play"),
        Bot = static (pace, wrongEvery) =>
        {
            var bot = new ButterflyBot(pace, wrongEvery);
            return new ArcadeBot(bot.Frame, () => bot.Taps);
        },
        MenuPace = 1,
        UnderWay = static () => Gameplay.Context!.Score > 0 && vq_butterfliesGameRules.Instance!.timeToGuess,
        UnderWayWhat = "a squad answered and the next in",
        UnderWayFrameLimit = 60 * 30,
        Held = static () =>
        {
            var squad = vq_butterfliesGameRules.Instance!.squad!.Transform;
            return () => squad.Position;
        },
        Cleared = static () => SceneObject.FindAll<vq_butterfly>().Count == 0,
        Moments = [PauseMoment.RestartAt(1), PauseMoment.RestartAt(58), PauseMoment.HomeAt(30), PauseMoment.HomeAt(58)],
        MomentsPlayer = (0.8, 4),
        QuietAtHome = [ButterflySoundIds.Knock],
    };

    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the first touch is still to come.</summary>
    public static vq_butterfliesGameRules Load(EngineFixture f, DifficultyMode mode) => ArcadeSession.Load<vq_butterfliesGameRules>(f, Game, mode);

    /// <summary>Whether a squad has come in and may be answered: its window open, unanswered, with time left.</summary>
    public static bool Answerable(vq_butterfliesGameRules rules) => ButterflyBot.Answerable(rules);

    /// <summary>Steps until a squad may be answered.</summary>
    public static void AwaitAnswerWindow(EngineFixture f, vq_butterfliesGameRules rules) => f.StepUntil(() => Answerable(rules), 60 * 10);

    /// <summary>The screen point of the flower that shows <paramref name="number"/>, or of the first other one when <paramref name="other"/>.</summary>
    public static Vec2 FlowerShowing(int number, bool other = false) => ButterflyBot.FlowerShowing(number, other);
}

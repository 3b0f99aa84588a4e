using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Zarn.Rook.Tests;

/// <summary>The photo hunt as the shared arcade tests play it, its scene on a session of its own, and what its animals and card show.</summary>
internal static class PhotohuntSession
{
    public static ArcadeTestGame Game => new()
    {
        Id = PhotohuntCatalogue.Id,
        Scene = PhotohuntScene.Name,
        Build = PhotohuntScene.Build,
        Folder = "photohunt",
        Pictured = (1, 60 * 10, 45, "play"),
        Bot = static (pace, wrongEvery) =>
        {
            var bot = new PhotoBot(pace, wrongEvery);
            return new ArcadeBot(bot.Frame, () => bot.Taps);
        },
        MenuPace = 1,
        UnderWay = static () => Gameplay.Context!.Score > 0 && CardUp(),
        UnderWayWhat = "a photo taken and the next picture up",
        UnderWayFrameLimit = 60 * 30,
        Held = static () =>
        {
            var (animal, finder) = (vq_photoAnimal.Active[0], vq_viewFinder.inst!.Transform);
            return () => (animal.activeTimer, finder.Position);
        },
        Cleared = static () => vq_photoAnimal.Active.Count == 0 && vq_photoHuntSquirrel.Instance is null,
        Moments = [PauseMoment.RestartAt(1), PauseMoment.RestartAt(50), PauseMoment.HomeAt(30), PauseMoment.HomeAt(50)],
        MomentsPlayer = (0.8, 4),
        QuietAtHome = [PhotoSounds.AnimalHides, PhotoSounds.BonusLost],
    };

    /// <summary>Starts the scene on a fresh session of <paramref name="mode"/>; the first touch is still to come.</summary>
    public static vq_PhotohuntGameRules Load(EngineFixture f, DifficultyMode mode) => ArcadeSession.Load<vq_PhotohuntGameRules>(f, Game, mode);

    /// <summary>The animal the card asks for, once it is out in the open.</summary>
    public static vq_photoAnimal? Wanted() => PhotoBot.Wanted();

    /// <summary>The animal out in the open longest to stay there that the card does not ask for.</summary>
    public static vq_photoAnimal? Other() => PhotoBot.Other();

    /// <summary>Whether the card's picture is coming up or stands.</summary>
    public static bool PictureShown() => PhotoBot.PictureShown();

    /// <summary>Whether the card stands up with its picture.</summary>
    public static bool CardUp() => h_photoHuntPello.inst?.Anim is { } card && card.IsInState(CardAnimations.Up);

    /// <summary>Out of hiding: at its peeking point and not going back.</summary>
    public static bool OutInTheOpen(vq_photoAnimal animal) => PhotoBot.OutInTheOpen(animal);

    /// <summary>Where <paramref name="target"/> shows on the screen.</summary>
    public static Vec2 OnScreen(Component target) => PhotoBot.OnScreen(target);
}

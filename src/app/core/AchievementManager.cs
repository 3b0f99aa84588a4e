using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>
/// The achievements found in the resource folder "Achievements/", in path order; none until <see cref="Init"/>.
/// An achievement's picture is the drawing of the same name beside it ("Achievements/ID.svg"), when there is one.
/// </summary>
public sealed class AchievementManager : IAchievementManager
{
    /// <summary>Texture pixels per file unit of a picture: sharp on windows up to twice the screen's size.</summary>
    private const double PictureScale = 2;

    private const string DrawingExtension = ".svg";

    private readonly List<Achievement> _achievements = [];

    /// <summary>Loads every achievement asset anew; each takes its asset's name as its id and its drawing as its picture.</summary>
    public void Init()
    {
        _achievements.Clear();
        foreach (var path in Resources.ListPaths<Achievement>(Achievement.DEFAULT_PATH))
        {
            RegisterPicture(path);
            if (Resources.Load<Achievement>(path) is { } achievement)
            {
                achievement.id = ResourcePath.NameOf(path);
                _achievements.Add(achievement);
            }
        }
    }

    /// <summary>The achievements whose game is that very entry, in list order.</summary>
    public Achievement[] GetAchievementsForGame(Game game) => _achievements.FindAll(a => ReferenceEquals(a.game, game)).ToArray();

    public Achievement[] GetAchievements() => [.. _achievements];

    public Achievement[] GetGlobalAchievements() => _achievements.FindAll(static a => a.gameId.Length == 0).ToArray();

    public Achievement? GetAchievement(string id) => _achievements.Find(a => a.id == id);

    /// <summary>
    /// The drawing is rasterised when the picture is first shown, so loading the list draws nothing; an achievement
    /// without one has no picture. Registering lets go of the asset loaded at the path before, which is why it
    /// comes before the achievement's load.
    /// </summary>
    private static void RegisterPicture(string path)
    {
        var drawing = path + DrawingExtension;
        Resources.Register(path, () => VectorArt.Exists(drawing) ? VectorArt.Load(drawing)?.Whole.ToSprite(PictureScale) : null);
    }
}

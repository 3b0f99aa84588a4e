using Pello.AppTesting;
using Pello.Engine;
using Project;

namespace Games.FruitRain.Tests;

/// <summary>The fruit slicing scene on a session made as the menu makes one, in a mode, without the rest of the app.</summary>
internal static class FruitSession
{
    /// <summary>The game's catalogue entry as the app's data gives it, at <paramref name="mode"/>.</summary>
    public static Game Entry(DifficultyMode mode) => SceneSession.Entry(FruitRainCatalogue.Id, mode);

    /// <summary>A fresh data folder and the shipped content; the tutorials already seen unless <paramref name="tutorials"/>.</summary>
    public static void Start(EngineFixture f, bool tutorials = false)
    {
        f.Runtime.DrawsFrames = false;
        SceneSession.UseContent(f, "fruit");
        if (!tutorials)
        {
            StoredSettings.SetInt(TutorialController._tutorialGameKey, 1);
            StoredSettings.SetInt(TutorialController._tutorialHardGameKey, 1);
        }
        SceneSession.RegisterMenu();
    }

    /// <summary>Loads the scene on a fresh session of <paramref name="mode"/> and gives its controller.</summary>
    public static FruitRainGame Load(EngineFixture f, DifficultyMode mode, bool tutorials = false)
    {
        Start(f, tutorials);
        SceneSession.Open(f, FruitRainCatalogue.Id, FruitRainScene.Name, FruitRainScene.Build, mode);
        return SceneObject.FindFirst<FruitRainGame>()!;
    }
}

using Pello.Engine;
using Project.Core;

namespace Project.Authoring;

/// <summary>
/// The start scene, "InitScene": no camera, so the screen is black, and one object kept across scenes that holds
/// the app controller and the root runner of the app's main context.
/// </summary>
public static class InitScene
{
    public const string Name = "InitScene";

    /// <summary>The surviving object that carries the app's core.</summary>
    public const string AppObject = "App";

    public static void Build(Scene scene)
    {
        scene.Add(new SceneObject(AppObject)
        {
            Tag = "App",
            Components = { new ZARNAppController(), new GameRunner() },
        });
        // The first transition covers a black screen with black: the splash's picture is recorded meanwhile.
        SplashScene.ReadAhead();
    }
}

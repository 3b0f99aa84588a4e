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
        scene.Add(new SceneObject("Menu drawings ahead") { Components = { new MenuDrawingsAhead() } });
    }

    /// <summary>
    /// Starts reading and recording the menu's drawings, the tiles' covers with them, on the first frame the
    /// catalogue is there: the first transition covers the black start screen and runs its loadables meanwhile, and
    /// the splash leaves for the menu as soon as it starts, so this is the time the menu's drawings have.
    /// </summary>
    private sealed class MenuDrawingsAhead : Component
    {
        protected override void OnFrame()
        {
            if (App.GameManager is null)
            {
                return;
            }
            SelectGameScene.ReadAhead();
            Enabled = false;
        }
    }
}

using Pello.Engine;

namespace Pello.Desktop;

/// <summary>
/// The one seam between the host and the app: everything the app registers before its first frame. For now it
/// is only the start scene with a main camera over the sky.
/// </summary>
public static class Boot
{
    public const string StartScene = "InitScene";

    public static readonly Color Sky = Color.Hex("#7FCDF2");

    /// <summary>Registers the app's scenes and hooks with <paramref name="runtime"/>, which starts them on its first frame.</summary>
    public static void Install(Runtime runtime, LaunchOptions options)
    {
        Scene.Register(StartScene, static scene => scene.Add(new SceneObject("Main Camera")
        {
            Tag = Camera.MainTag,
            Components = { new Camera { BackgroundColor = Sky } },
        }));
    }
}

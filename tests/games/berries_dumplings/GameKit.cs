using System.IO;
using Pello.Engine;
using Tolvo;

namespace Games.Tests;

/// <summary>What a round scene needs of the app to run in a test: a fresh data folder, the shipped content, and the sounds by name.</summary>
internal static class GameKit
{
    public static string Content => Path.Combine(System.AppContext.BaseDirectory, "content");

    public static void Start(EngineFixture f)
    {
        var folders = new AppFolders(TempFolder.New("rounds"), Content);
        folders.Prepare();
        f.Runtime.UseFolders(folders);
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.English);
    }

    /// <summary>Draws the frame as it stands into FOLDER/NAME.png beside the test binaries, once its drawings have landed.</summary>
    public static void Picture(EngineFixture f, string folder, string name)
    {
        var path = Path.Combine(System.AppContext.BaseDirectory, folder);
        Directory.CreateDirectory(path);
        f.Runtime.DrawsFrames = true;
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
        TextureFiles.SavePng(SoftwareRenderer.Render(f.Runtime.Draw.List, (int)Screen.Width, (int)Screen.Height), Path.Combine(path, name + ".png"));
        f.Runtime.DrawsFrames = false;
    }
}

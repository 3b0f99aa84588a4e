using System.IO;
using Pello.Engine;
using Tolvo;

namespace Zarn.Rook.Tests;

/// <summary>What an arcade scene needs of the app to run in a test: a fresh data folder, the shipped content, and the sounds by name.</summary>
internal static class GameKit
{
    public static string Content => Path.Combine(System.AppContext.BaseDirectory, "content");

    public static void Start(EngineFixture f)
    {
        var folders = new AppFolders(TempFolder.New("arcade"), Content);
        folders.Prepare();
        f.Runtime.UseFolders(folders);
        LocalizationManager.Initialize(new LocalizationResources(), Languages.Language.English);
    }

    /// <summary>Draws frames from now on and steps until every drawing asked for so far is rasterised, so a picture of the frame shows them.</summary>
    public static void Settle(EngineFixture f)
    {
        f.Runtime.DrawsFrames = true;
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
    }

    public static void Picture(EngineFixture f, string folder, string name)
    {
        var path = Path.Combine(System.AppContext.BaseDirectory, folder);
        Directory.CreateDirectory(path);
        Settle(f);
        TextureFiles.SavePng(SoftwareRenderer.Render(f.Runtime.Draw.List, (int)Screen.Width, (int)Screen.Height), Path.Combine(path, name + ".png"));
    }
}

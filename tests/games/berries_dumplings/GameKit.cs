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
}

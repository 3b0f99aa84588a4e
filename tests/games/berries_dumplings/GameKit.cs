using Pello.AppTesting;

namespace Games.Tests;

/// <summary>What a round scene needs of the app to run in a test: a fresh data folder, the shipped content, and the sounds by name.</summary>
internal static class GameKit
{
    public const string FolderName = "rounds";

    public static void Start(EngineFixture f) => SceneSession.UseContent(f, FolderName);
}

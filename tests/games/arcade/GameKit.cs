using System.Linq;
using Pello.AppTesting;
using Pello.Engine;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>What an arcade scene needs of the app to run in a test: a fresh data folder, the shipped content, and the sounds by name.</summary>
internal static class GameKit
{
    public const string FolderName = "arcade";

    public static void Start(EngineFixture f) => SceneSession.UseContent(f, FolderName);

    /// <summary>Draws frames from now on and steps until every drawing asked for so far is rasterised, so a picture of the frame shows them.</summary>
    public static void Settle(EngineFixture f)
    {
        f.Runtime.DrawsFrames = true;
        f.Step();
        ArtSystem.Of().CompletePending();
        f.Step();
    }

    /// <summary>
    /// Saves a picture of the frame as <paramref name="name"/>.png in <paramref name="folder"/> beside the tests, for
    /// a person to look at; fails when a drawing the frame shows was not found, as its file or its part is missing.
    /// </summary>
    public static void Picture(EngineFixture f, string folder, string name)
    {
        f.Runtime.DrawsFrames = true;
        f.SavePicture(folder, name);
        var unfound = SceneObject.FindAll<ArtRenderer>().Where(static r => r.IsActiveAndEnabled && r.Art is null).Select(static r => r.Object.Name);
        Assert.Empty(unfound);
    }
}

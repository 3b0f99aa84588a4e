using System.IO;
using Pello.Engine;
using Pello.Testing;

namespace Tolvo.Tests;

/// <summary>Data and content folders for a test: fresh temporary ones, or the repository's own content.</summary>
internal static class TestFolders
{
    /// <summary>Gives the runtime a fresh data folder and a content folder holding <paramref name="files"/> (resource path with extension, text).</summary>
    public static AppFolders WithContent(this Runtime runtime, params (string Path, string Text)[] files)
    {
        var root = TempFolder.New("foundation");
        var content = Path.Combine(root, "content");
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(content, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        Directory.CreateDirectory(content);
        var folders = new AppFolders(Path.Combine(root, "data"), content);
        folders.Prepare();
        runtime.UseFolders(folders);
        return folders;
    }

    /// <summary>Gives the runtime a fresh data folder and the app's shipped content folder.</summary>
    public static AppFolders WithAppContent(this Runtime runtime)
    {
        var root = TempFolder.New("foundation");
        var folders = new AppFolders(Path.Combine(root, "data"), ContentFolder.Path);
        folders.Prepare();
        runtime.UseFolders(folders);
        return folders;
    }
}

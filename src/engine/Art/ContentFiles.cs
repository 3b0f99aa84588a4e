using System;
using System.IO;

namespace Pello.Engine;

/// <summary>Finds files of the content folder shipped beside the program.</summary>
internal static class ContentFiles
{
    /// <summary>
    /// The full path of <paramref name="file"/>: a full path as it is, a relative one inside the runtime's content
    /// folder (the program's own when no folders were set). A path that leaves the folder logs an error and gives none.
    /// </summary>
    public static string? Resolve(string file)
    {
        if (Path.IsPathRooted(file))
        {
            return Path.GetFullPath(file);
        }
        var folders = Runtime.Exists ? Runtime.Current.Folders : null;
        var content = Path.GetFullPath(folders?.Content ?? Path.Combine(AppContext.BaseDirectory, "content"));
        var path = Path.GetFullPath(Path.Combine(content, file));
        if (!path.StartsWith(content + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error($"File {file} is outside the content folder {content}.");
            return null;
        }
        return path;
    }
}

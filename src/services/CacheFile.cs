using System.IO;
using Pello.Engine;

namespace Tolvo;

/// <summary>Files the services keep in the app's cache folder, by a plain file name only, so none can lie elsewhere.</summary>
internal static class CacheFile
{
    /// <summary>The path of <paramref name="name"/> in the cache folder; none, with a warning, for a name that is not plain.</summary>
    public static string? In(AppFolders folders, string name)
    {
        if (!AppFolders.IsPlainFileName(name))
        {
            Log.Warning("Cache file: \"" + name + "\" is not a plain file name");
            return null;
        }
        return Path.Join(folders.Cache, name);
    }
}

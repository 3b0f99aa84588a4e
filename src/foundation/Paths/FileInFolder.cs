using System;
using System.IO;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// A file of a name that comes from outside (an address, a store alias), in a folder of the app's own: only a plain
/// file name is taken, so the file can never lie elsewhere, and the folder is made when missing.
/// </summary>
internal static class FileInFolder
{
    /// <summary>The path of <paramref name="name"/> in <paramref name="folder"/>; none, logged with <paramref name="logPrefix"/>, for a name that is not plain or a folder that cannot be made.</summary>
    public static string? Path(string folder, string name, string logPrefix)
    {
        if (!AppFolders.IsPlainFileName(name))
        {
            Log.Warning(logPrefix + ": \"" + name + "\" is not a plain file name");
            return null;
        }
        try
        {
            return System.IO.Path.Join(Directory.CreateDirectory(folder).FullName, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Utils.LogException(e, logPrefix);
            return null;
        }
    }
}

using System;

namespace Pello.Engine;

/// <summary>
/// Resource paths: folders and a name joined by '/', relative to the content folder, without extension. Only
/// plain names are allowed, so a path can never leave the content folder.
/// </summary>
public static class ResourcePath
{
    /// <summary>The path in its one written form ("Sounds/NonLanguage"), or none when it is not a plain relative path; a trailing '/' is allowed.</summary>
    public static string? Normalize(string? path, bool allowEmpty = false)
    {
        if (path is null)
        {
            return null;
        }
        var trimmed = path.EndsWith('/') ? path[..^1] : path;
        if (trimmed.Length == 0)
        {
            return allowEmpty ? string.Empty : null;
        }
        foreach (var segment in trimmed.Split('/'))
        {
            if (!IsPlainSegment(segment))
            {
                return null;
            }
        }
        return trimmed;
    }

    /// <summary>The last segment of a path: the asset's name.</summary>
    public static string NameOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>Whether <paramref name="path"/> lies inside <paramref name="folder"/> ("" is the whole content folder).</summary>
    public static bool IsUnder(string path, string folder) =>
        folder.Length == 0 || (path.Length > folder.Length && path[folder.Length] == '/' && path.StartsWith(folder, StringComparison.Ordinal));

    private static bool IsPlainSegment(string segment)
    {
        if (segment.Length == 0 || segment is "." or "..")
        {
            return false;
        }
        foreach (var c in segment)
        {
            if (c is '\\' or ':' || char.IsControl(c))
            {
                return false;
            }
        }
        return true;
    }
}

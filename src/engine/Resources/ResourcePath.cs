using System;

namespace Pello.Engine;

/// <summary>
/// Resource paths: folders and a name joined by '/', relative to the content folder, without extension. Only
/// plain names are allowed, so a path can never leave the content folder. Checking a path allocates nothing, so
/// loading an asset already loaded costs no garbage.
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
        var rest = trimmed.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            if (!IsPlainSegment(slash < 0 ? rest : rest[..slash]))
            {
                return null;
            }
            if (slash < 0)
            {
                return trimmed;
            }
            rest = rest[(slash + 1)..];
        }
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

    private static bool IsPlainSegment(ReadOnlySpan<char> segment)
    {
        if (segment.IsEmpty || segment is "." or "..")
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

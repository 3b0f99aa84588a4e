using System;
using System.Text;
using Pello.Engine;

namespace Tolvo;

/// <summary>
/// How a path record makes addresses: root, platform folder, version folder, the language's lower-case name and
/// the postfix. A language whose content ships with the app is read from local storage instead of the root.
/// Two records are equal when their prefixes and postfixes are equal texts.
/// </summary>
public sealed partial class PathInfo : IEquatable<PathInfo>
{
    public const string postfix_bundles = "Bundles";
    public const string osx_standalone_unified = "StandaloneOSX";
    public const string windows_standalone_unified = "StandaloneWindows";
    public const string android_unified = "Android";
    public const string ios_unified = "iOS";
    public const string separator = "/";
    public const string main_project_folder = "main";
    public const uint without_version_folder = 0xFFFFFFFF;

    private const int HashFactor = -1521134295;
    private const int HashOffset = 1637367427;

    /// <summary>A record of <paramref name="postfix"/> with its own root (empty) when <paramref name="unique"/>, else the settings' storage root.</summary>
    public PathInfo(string? postfix, bool unique)
    {
        this.postfix = postfix;
        SetUnique(unique);
    }

    public static bool operator ==(PathInfo? a, PathInfo? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(PathInfo? a, PathInfo? b) => !(a == b);

    /// <summary>Whether the record has a root of its own rather than the settings' storage root.</summary>
    public bool IsUnique() => prefix != main_project_folder;

    public void SetUnique(bool unique) => prefix = unique ? string.Empty : main_project_folder;

    /// <summary>The root for <paramref name="lang"/>: none for a language kept in local storage when that is allowed; else the record's root.</summary>
    public string? GetRoot(Languages.Language lang, bool allow_local_lang) =>
        allow_local_lang && Languages.IndexOfLocalStorage(lang) >= 0 ? null : Base();

    /// <summary>
    /// The root of a built-in resource: the record's root, or for a language kept in local storage (or when
    /// <paramref name="force_local"/>) only the root's last folder, so a table is read from a resource folder named
    /// like the remote one.
    /// </summary>
    public string? GetRootForResource(Languages.Language lang, bool allow_local_lang, bool force_local)
    {
        var root = string.IsNullOrEmpty(prefix) ? null : Base();
        if (!force_local && (!allow_local_lang || !Languages.IsLocalStorage(lang)))
        {
            return root;
        }
        return root is null ? null : LastFolder(root);
    }

    /// <summary>The address for <paramref name="lang"/> under the content folder, this platform's folder and the settings' version folder.</summary>
    public string Path(Languages.Language lang) =>
        Path(lang, LocalRoot(), GetPlatformFolderName(), TolvoSettings.settings.global_assets_version_folder, true);

    public string Path(Languages.Language lang, string platform, string version) => Path(lang, LocalRoot(), platform, version, true);

    /// <summary>
    /// With a root: root, platform, version, language and postfix; without one (a language kept in local storage):
    /// <paramref name="local_root"/>, platform, language and postfix. Empty folders are left out.
    /// </summary>
    public string Path(Languages.Language lang, string local_root, string platform, string version, bool allow_local_lang)
    {
        var address = new StringBuilder();
        var root = GetRoot(lang, allow_local_lang);
        var (first, second) = (local_root, platform);
        if (!string.IsNullOrEmpty(root))
        {
            // Roots end with the separator: nothing is added after one.
            address.Append(root);
            (first, second) = (platform, version);
        }
        AppendFolder(address, first);
        AppendFolder(address, second);
        AppendLanguage(address, lang);
        return address.Append(postfix).ToString();
    }

    /// <summary>The resource path for <paramref name="lang"/>: the resource root, the language's lower-case name, the postfix.</summary>
    public string PathResource(Languages.Language lang, bool allow_local_lang, bool force_local)
    {
        var address = new StringBuilder(GetRootForResource(lang, allow_local_lang, force_local));
        AppendLanguage(address, lang);
        return address.Append(postfix).ToString();
    }

    public bool IsHttps(Languages.Language lang, bool allow_local_lang) =>
        GetRoot(lang, allow_local_lang)?.StartsWith("https://", StringComparison.Ordinal) ?? false;

    public bool IsLocal(Languages.Language lang, bool allow_local_lang) => !IsHttps(lang, allow_local_lang);

    public static string GetPlatformFolderName() => GetPlatformFolderName(Platform.Kind);

    /// <summary>The folder of a platform's bundles, such as "AndroidBundles".</summary>
    public static string GetPlatformFolderName(PlatformKind platform) => platform switch
    {
        PlatformKind.MacOS => osx_standalone_unified,
        PlatformKind.Windows => windows_standalone_unified,
        PlatformKind.IOS => ios_unified,
        PlatformKind.Android => android_unified,
        _ => platform.ToString(),
    } + postfix_bundles;

    /// <summary>The root and the postfix, or the postfix alone without a root.</summary>
    public override string ToString() => Path(Languages.Language.None, string.Empty, string.Empty, string.Empty, true);

    public bool Equals(PathInfo? other) =>
        other is not null && string.Equals(prefix, other.prefix, StringComparison.Ordinal) && string.Equals(postfix, other.postfix, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is PathInfo other && Equals(other);

    public override int GetHashCode() => unchecked((Hash(prefix) * HashFactor) + Hash(postfix) + HashOffset);

    private static int Hash(string? text) => text is null ? 0 : StringComparer.Ordinal.GetHashCode(text);

    private static string LocalRoot() => Runtime.Current.Folders?.Content ?? string.Empty;

    /// <summary>The text after the next-to-last separator ("a/texts/" gives "texts/"); the text itself when it has fewer than two.</summary>
    private static string LastFolder(string root)
    {
        var last = root.LastIndexOf('/');
        var before = last > 0 ? root.LastIndexOf('/', last - 1) : -1;
        return last >= 0 && before >= 0 ? root[(before + 1)..] : root;
    }

    private static void AppendFolder(StringBuilder address, string? folder)
    {
        if (!string.IsNullOrEmpty(folder))
        {
            address.Append(folder).Append(separator);
        }
    }

    private static void AppendLanguage(StringBuilder address, Languages.Language lang)
    {
        if (lang != Languages.Language.None)
        {
            address.Append(lang.ToString().ToLowerInvariant());
        }
    }

    private string? Base() => prefix == main_project_folder ? TolvoSettings.settings.global_bundle_storage_path : prefix;
}

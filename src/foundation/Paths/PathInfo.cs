namespace Tolvo;

/// <summary>
/// Where a family of localized files lies: a root prefix and a postfix, between which a language's name goes.
/// The prefix "main" stands for the settings' bundle storage root.
/// </summary>
public sealed partial class PathInfo
{
    /// <summary>The root: a folder, a resource path or an address; "main" for the settings' storage root; empty for none.</summary>
    public string? prefix;

    /// <summary>What follows the language's name.</summary>
    public string? postfix;

    public PathInfo()
    {
    }

    public PathInfo(string? prefix, string? postfix)
    {
        this.prefix = prefix;
        this.postfix = postfix;
    }
}

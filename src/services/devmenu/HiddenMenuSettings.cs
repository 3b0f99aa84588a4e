using Pello.Engine;

namespace Tolvo.DevMenu;

/// <summary>
/// The developer menu's settings, the content resource "HiddenMenuSettings". The access code lives here, not in
/// the program; without the resource, or with an empty code, the menu does not open.
/// </summary>
public sealed class HiddenMenuSettings
{
    public const string ResourcePath = "HiddenMenuSettings";

    /// <summary>The code that opens the developer menu.</summary>
    public string access_code = string.Empty;

    /// <summary>The settings as the content gives them; empty ones without the resource.</summary>
    public static HiddenMenuSettings Load() => Resources.Load<HiddenMenuSettings>(ResourcePath) ?? new HiddenMenuSettings();
}

namespace Tolvo;

/// <summary>The places of the developer menu where a marked method is called.</summary>
public enum HiddenMenuExtension
{
    BuildInfo = 0,
    Utility = 1,
    GUILine = 2,
    GUIBlock = 3,
    OnClosed = 4,
}

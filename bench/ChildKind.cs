namespace Pello.Bench;

/// <summary>The kinds of measured run, as the bench names them to the process it starts.</summary>
internal static class ChildKind
{
    public const string Bare = "bare";
    public const string Menu = "menu";
    public const string Game = "game";
    public const string Changes = "changes";

    /// <summary>The bare loop, closed as soon as its first picture is up.</summary>
    public const string BareLaunch = "bare-launch";

    /// <summary>The app, closed as soon as the menu is up and uncovered.</summary>
    public const string Launch = "launch";
}

namespace Project;

/// <summary>The object tags the app searches by.</summary>
public static class Tags
{
    public const string dialogs = "Dialogs";
    public const string gameController = "GameController";
    public const string app = "App";
}

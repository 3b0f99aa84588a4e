namespace Project;

/// <summary>A place to navigate to, and how leaving it back behaves.</summary>
public sealed class NavigationInfo
{
    public bool active = true;

    public string sceneName = string.Empty;

    public string loaderSceneName = string.Empty;

    public bool backNavigationAllowed = true;

    public bool parentalPermissionRequired;

    public bool quitIfNavigateBack;
}

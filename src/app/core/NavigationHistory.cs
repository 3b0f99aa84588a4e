using Project.Collections;

namespace Project;

/// <summary>The places navigated through, newest last.</summary>
public sealed class NavigationHistory(int size, NavigationInfo? defaultItem) : History<NavigationInfo?>(size, defaultItem)
{
}

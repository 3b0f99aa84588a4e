namespace Tolvo;

/// <summary>The engine generation the base library is built for; nothing in the app asks.</summary>
public static class EngineVersion
{
    /// <summary>The newest generation the library knows.</summary>
    public const int Current = 2;

    public const bool Is2017OrNewer = true;

    public const bool Is2018OrNewer = true;
}

namespace Project;

/// <summary>Settings that may come from outside the app; one shared instance.</summary>
public sealed class ExternalSettings
{
    public static readonly ExternalSettings current = new();

    public int showEveryNthRequest = 1;
}

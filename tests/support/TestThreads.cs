namespace Pello.Testing;

/// <summary>
/// How many test classes of a project run at once. A test that plays the app holds a whole app (its code, its
/// rasters, its sounds) for its length, and the machine runs several test projects at once besides.
/// </summary>
public static class TestThreads
{
    public const int Most = 6;
}

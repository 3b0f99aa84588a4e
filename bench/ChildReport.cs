using System;
using System.Text.Json;

namespace Pello.Bench;

/// <summary>
/// What a measured process tells the bench, one line each on standard output among the app's own log lines: the
/// bench timestamps the lines as they come, so the time of a moment is read from the launch of the process.
/// </summary>
internal static class ChildReport
{
    public const string Prefix = "#bench ";
    public const string FirstPictureWord = "first-picture";
    public const string MenuWord = "menu";
    public const string CatalogueWord = "catalogue";
    public const string FiguresWord = "figures";

    public static readonly JsonSerializerOptions Json = new() { IncludeFields = false };

    /// <summary>The first picture has been presented.</summary>
    public static void FirstPicture() => Say(FirstPictureWord);

    /// <summary>The menu is up, with no transition running and the screen uncovered.</summary>
    public static void MenuUp() => Say(MenuWord);

    /// <summary>The ids of the catalogue's playable games, as the menu has them.</summary>
    public static void Catalogue(string[] ids) => Say(CatalogueWord + " " + string.Join(',', ids));

    /// <summary>Where the resident memory is, for the run's log: the managed heap in use and committed, after a full collection, and the pixels of the live textures.</summary>
    public static void Memory(string moment)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        const double mebibyte = 1024.0 * 1024.0;
        var info = GC.GetGCMemoryInfo();
        Say(FormattableString.Invariant(
            $"memory {moment}: resident {Environment.WorkingSet / mebibyte:0.0} MiB, managed heap {GC.GetTotalMemory(false) / mebibyte:0.0} MiB in use, {info.TotalCommittedBytes / mebibyte:0.0} MiB committed, textures {Engine.Texture.LiveBytes / mebibyte:0.0} MiB"));
    }

    public static void Figures(RunFigures figures) => Say(FiguresWord + " " + JsonSerializer.Serialize(figures, Json));

    private static void Say(string line)
    {
        Console.Out.WriteLine(Prefix + line);
        Console.Out.Flush();
    }
}

using System;
using System.Collections.Generic;
using System.IO;

namespace Pello.WindowPlay;

/// <summary>
/// Plays the tour of the app in its real window and saves its pictures.
/// Usage: pello-play --pictures DIR [--only ID[,ID...]] [pello options]. The exit code is the window's, or
/// <see cref="ExitTourFailed"/> when the tour did not play to its end.
/// </summary>
public static class Program
{
    public const int ExitTourFailed = 5;

    private const string PicturesOption = "--pictures";
    private const string OnlyOption = "--only";

    public static int Main(string[] args)
    {
        var appArgs = new List<string>();
        string? pictures = null;
        HashSet<string>? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case PicturesOption when i + 1 < args.Length:
                    pictures = args[++i];
                    break;
                case OnlyOption when i + 1 < args.Length:
                    only = [.. args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
                    break;
                default:
                    appArgs.Add(args[i]);
                    break;
            }
        }
        if (pictures is null)
        {
            Console.Error.WriteLine($"pello-play: {PicturesOption} DIR is needed: the folder the tour's pictures go to");
            return Desktop.Program.ExitUsage;
        }
        Directory.CreateDirectory(pictures);
        var hands = new LockstepHands(h => Tour.Play(h, only), pictures);
        var code = Desktop.Program.Run([.. appArgs], () => hands);
        if (hands.Completed)
        {
            return code;
        }
        Console.Error.WriteLine("pello-play: the tour did not play to its end: " + (hands.Failure?.ToString() ?? "the app quit first"));
        return ExitTourFailed;
    }
}

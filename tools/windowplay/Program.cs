using System;
using System.Collections.Generic;
using System.IO;

namespace Pello.WindowPlay;

/// <summary>
/// Plays the tour of the app in its real window and saves its pictures.
/// Usage: pello-play --pictures DIR [--share K/N] [pello options]. With a share, it plays the K-th of N shares of
/// the games, so N windows can play the tour at once. The exit code is the window's, or
/// <see cref="ExitTourFailed"/> when the tour did not play to its end.
/// </summary>
public static class Program
{
    public const int ExitTourFailed = 5;

    private const string PicturesOption = "--pictures";
    private const string ShareOption = "--share";

    public static int Main(string[] args)
    {
        var appArgs = new List<string>();
        string? pictures = null;
        var share = TourShare.Whole;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case PicturesOption when i + 1 < args.Length:
                    pictures = args[++i];
                    break;
                case ShareOption when i + 1 < args.Length:
                    if (!TourShare.TryParse(args[++i], out share))
                    {
                        Console.Error.WriteLine($"pello-play: {ShareOption} is K/N, such as 1/3, not '{args[i]}'");
                        return Desktop.Program.ExitUsage;
                    }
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
        var hands = new LockstepHands(h => Tour.Play(h, share), pictures);
        var code = Desktop.Program.Run([.. appArgs], () => hands);
        if (hands.Completed)
        {
            return code;
        }
        Console.Error.WriteLine("pello-play: the tour did not play to its end: " + (hands.Failure?.ToString() ?? "the app quit first"));
        return ExitTourFailed;
    }
}

/*
 * Checks the argument count, hands the three folders to BundlePacker.PackLayout and turns the
 * outcome into a console line and an exit code: 0 for success, 1 for a reported failure, 2 for
 * wrong usage.
 */
using System;
using System.IO;
using Tolvo.Bundles;

namespace Pello.Bundles;

/// <summary>Packs the shipped bundles that the content folder's "bundles.json" lists, and their manifest, into a platform folder.</summary>
public static class Program
{
    private const string Usage = "usage: pello-bundles CONTENT_FOLDER OUTPUT_FOLDER PLATFORM_FOLDER_NAME";

    public static int Main(string[] args)
    {
        if (args.Length != 3)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        try
        {
            var written = BundlePacker.PackLayout(args[0], args[1], args[2]);
            // An empty list means nothing had to be written, which still counts as success.
            Console.WriteLine(written.Count == 0 ? "Bundles are up to date in " + args[1] : "Packed " + string.Join(", ", written) + " into " + args[1]);
            return 0;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("pello-bundles: " + e.Message);
            return 1;
        }
    }
}

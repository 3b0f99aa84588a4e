using System;

namespace Pello.Sounds;

/// <summary>The command: makes every sound from its text source, checks every clip, prints the table; see README.md.</summary>
public static class Program
{
    public static int Main(string[] arguments)
    {
        MakeOptions options;
        try
        {
            options = MakeOptions.Parse(arguments);
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            Console.Error.WriteLine($"make: {e.Message}\n{MakeOptions.Usage}");
            return 2;
        }
        try
        {
            return new SoundPipeline(options, Console.Out).Run();
        }
        catch (SourceError e)
        {
            Console.Error.WriteLine($"make: {e.Message}");
            return 2;
        }
    }
}

using System;
using System.Globalization;
using System.IO;
using System.Text;

namespace Pello.Sounds;

/// <summary>
/// An English speech recogniser used as a stand-in for a listener: what it hears of a line is a rough measure of
/// how clearly the voice says it.
/// </summary>
public static class Recogniser
{
    private const int SampleRate = 16000;

    /// <summary>The words heard in <paramref name="clip"/>, lower case, as one line.</summary>
    public static string Hear(Clip clip, string folder)
    {
        var wavPath = Path.Combine(folder, "heard.wav");
        Sox.Write(clip, wavPath, ["-b", "16", "-e", "signed-integer"], ["remix", "-", "rate", "-v", SampleRate.ToString(CultureInfo.InvariantCulture)]);
        var output = ExternalTool.Run("pocketsphinx_continuous", ["-infile", wavPath, "-logfn", "/dev/null"]);
        return string.Join(' ', Encoding.UTF8.GetString(output).Split((char[])['\n', ' '], StringSplitOptions.RemoveEmptyEntries)).ToLowerInvariant();
    }
}

using System.IO;

namespace Pello.Sounds;

/// <summary>The speech synthesiser: speaks one line with one of its installed voices into a WAV file.</summary>
public static class Festival
{
    /// <summary>Writes <paramref name="words"/> spoken by <paramref name="voice"/> to <paramref name="wavPath"/>; <paramref name="setup"/> is Scheme evaluated after the voice is chosen.</summary>
    public static void Speak(string voice, string setup, string words, string wavPath, string folder)
    {
        var textPath = Path.Combine(folder, "line.txt");
        File.WriteAllText(textPath, words + "\n");
        // Only one expression is read from -eval, so the voice and its settings go in one begin.
        ExternalTool.Run("text2wave", ["-eval", $"(begin (voice_{voice}) {setup})", textPath, "-o", wavPath]);
    }
}

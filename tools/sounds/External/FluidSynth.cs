using System.Globalization;
using System.IO;

namespace Pello.Sounds;

/// <summary>The General MIDI synthesiser: plays a MIDI file through the installed sound font, faster than real time.</summary>
public static class FluidSynth
{
    public const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    /// <summary>Renders <paramref name="midiPath"/> to a stereo clip with the synthesiser's own reverb and chorus.</summary>
    public static Clip Render(string midiPath, int sampleRate, double gain, string folder)
    {
        var rawPath = Path.Combine(folder, "render.f32");
        ExternalTool.Run("fluidsynth",
        [
            "-n", "-i", "-q", "-R", "1", "-C", "1",
            "-g", Sox.Number(gain), "-r", sampleRate.ToString(CultureInfo.InvariantCulture),
            "-O", "float", "-T", "raw", "-F", rawPath, SoundFont, midiPath,
        ]);
        return Sox.ToClip(File.ReadAllBytes(rawPath), 2, sampleRate);
    }
}

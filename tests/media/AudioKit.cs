using System.IO;
using Pello.Engine;
using Tolvo.Audio;

namespace Tolvo.Tests;

/// <summary>
/// A runtime with fresh folders, one scene and a sound storage holding silent clips made in code (1000 samples a
/// second), so sounds play by name and end on the engine's clock.
/// </summary>
internal static class AudioKit
{
    public const int Rate = 1000;

    /// <summary>Frames of a second at the fixture's 60 frames a second.</summary>
    public const int Second = 60;

    public static AudioClip Clip(string name, double seconds) => AudioClip.FromSamples(name, new float[(int)(seconds * Rate)], 1, Rate);

    /// <summary>Gives the runtime fresh folders with <paramref name="settings"/> as its project settings, loads a scene and sets up the sounds.</summary>
    public static AppFolders Start(EngineFixture f, string settings = "{}", params AudioClip[] sounds)
    {
        var folders = WithContent(f.Runtime, ("ProjectSettings.json", settings));
        f.LoadScene("S", static _ => { });
        LocalizationManager.Initialize(new ClipStorage(sounds), Languages.Language.English);
        return folders;
    }

    public static AppFolders WithContent(Runtime runtime, params (string Path, string Text)[] files)
    {
        var root = TempFolder.New("media");
        var content = Path.Combine(root, "content");
        Directory.CreateDirectory(content);
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(content, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        var folders = new AppFolders(Path.Combine(root, "data"), content);
        folders.Prepare();
        runtime.UseFolders(folders);
        return folders;
    }

    /// <summary>The source volume of the first stream of a group that plays a clip.</summary>
    public static double SourceVolume(int group) => AudioControllerBase.GetGroup(group).Streams[0].Source!.Volume;

    /// <summary>A storage of voices given in code; the language is ready at once.</summary>
    private sealed class ClipStorage : LocalizationStorage
    {
        public ClipStorage(AudioClip[] clips)
        {
            foreach (var clip in clips)
            {
                AddSound(clip, nonlanguage_sounds);
            }
        }

        public override void InitLanguage() => InitLanguage(Languages.Language.English);

        public override void InitLanguage(Languages.Language lang) => loaded_lang = lang;
    }

}

using System.IO;

namespace Pello.Sounds;

/// <summary>Where the sources are read and the clips written, all under the repository's content/sounds.</summary>
public sealed class ContentFolders(string root)
{
    public string Sounds { get; } = Path.GetFullPath(Path.Combine(root, "content", "sounds"));

    /// <summary>One voice script a language, named for it: english.txt, russian.txt.</summary>
    public string Voices => Path.Combine(Sounds, "voices");

    public string EffectsFile => Path.Combine(Sounds, "effects.txt");

    /// <summary>One tune a file, named for its sound id; the clips are written beside them.</summary>
    public string Music => Path.Combine(Sounds, "music");

    public string State => Path.Combine(Sounds, "made.tsv");

    /// <summary>The folders holding clips, where clips that no source makes any more are looked for.</summary>
    public string[] ClipFolders => [Voices, Path.Combine(Sounds, "effects"), Music];

    public string PathOf(string output) => Path.Combine(Sounds, output);

    public string OutputOf(string path) => Path.GetRelativePath(Sounds, path).Replace('\\', '/');
}

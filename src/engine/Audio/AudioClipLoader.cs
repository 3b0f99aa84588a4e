using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>Reads sound files of the content folder as clips named after the file; the resources' own loader of <see cref="AudioClip"/>.</summary>
public sealed class AudioClipLoader : IResourceLoader<AudioClip>
{
    public IReadOnlyList<string> Extensions { get; } = [".ogg", ".wav"];

    public AudioClip? Load(ResourceFile file) => AudioClip.Load(file.FullPath);
}

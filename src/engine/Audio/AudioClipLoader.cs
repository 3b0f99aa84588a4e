using System;
using System.Collections.Generic;
using System.IO;

namespace Pello.Engine;

/// <summary>
/// Reads sound files of the content folder as clips named after the file; the resources' own loader of
/// <see cref="AudioClip"/>. An Ogg file's clip decodes when first played, so loading one reads only its header, and
/// it reads the file again then rather than holding its bytes meanwhile.
/// </summary>
public sealed class AudioClipLoader : IResourceLoader<AudioClip>
{
    public IReadOnlyList<string> Extensions { get; } = [".ogg", ".wav"];

    public AudioClip? Load(ResourceFile file) =>
        Path.GetExtension(file.FullPath).Equals(".ogg", StringComparison.OrdinalIgnoreCase)
            ? AudioClip.FromOggDeferred(() => File.ReadAllBytes(file.FullPath), Path.GetFileNameWithoutExtension(file.FullPath))
            : AudioClip.Load(file.FullPath);
}

namespace Pello.Sounds;

/// <summary>
/// One sound the pipeline makes: its id, the file it becomes, and how to make it. Its recipe is every word and
/// setting that decides the clip, so that a clip is made again exactly when its recipe changes.
/// </summary>
public abstract class SoundSource(SoundKind kind, string group, string id, string output, string where)
{
    public SoundKind Kind { get; } = kind;

    /// <summary>The language of a voice line; empty for the other kinds.</summary>
    public string Group { get; } = group;

    public string Id { get; } = id;

    /// <summary>The clip's path under the sounds folder, with forward slashes.</summary>
    public string Output { get; } = output;

    /// <summary>The file and line the sound is written at, for messages.</summary>
    public string Where { get; } = where;

    public abstract string Recipe { get; }

    public abstract ClipRules Rules { get; }

    public abstract Mastering Mastering { get; }

    /// <summary>Makes the finished clip, using <paramref name="folder"/> for scratch files.</summary>
    public abstract Clip Render(string folder);

    /// <summary>What a recogniser hears in the finished clip, for the kinds and languages that it can check; otherwise none.</summary>
    public virtual string? Hear(Clip finished, string folder) => null;

    /// <summary>The words the clip should be heard to say, for those it can check.</summary>
    public virtual string? Words => null;
}

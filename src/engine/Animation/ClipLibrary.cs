using System.Collections;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>Clips by name, shared by the players of one kind of object: <c>new ClipLibrary { idle, wave }</c>.</summary>
public sealed class ClipLibrary : IEnumerable<AnimationClip>
{
    private readonly Dictionary<string, AnimationClip> _byName = new(System.StringComparer.Ordinal);

    public int Count => _byName.Count;

    public AnimationClip? this[string name] => _byName.GetValueOrDefault(name);

    /// <summary>Adds a clip under its name, replacing one of the same name.</summary>
    public void Add(AnimationClip clip) => _byName[clip.Name] = clip;

    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>Seconds of one pass of the named clip; 0 when there is none.</summary>
    public double LengthOf(string name) => this[name]?.Length ?? 0;

    public IEnumerator<AnimationClip> GetEnumerator() => _byName.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

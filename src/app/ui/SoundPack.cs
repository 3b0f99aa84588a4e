using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>A list of clips, one picked at random on each request.</summary>
public sealed class SoundPack : ISoundProvider
{
    private readonly List<AudioClip> _clips = [];

    public int Count => _clips.Count;

    /// <summary>Appends a clip; none is ignored.</summary>
    public void Add(AudioClip? clip)
    {
        if (clip is not null)
        {
            _clips.Add(clip);
        }
    }

    /// <summary>Appends the clips in order; none is ignored.</summary>
    public void AddRange(AudioClip[]? clips)
    {
        foreach (var clip in clips ?? [])
        {
            Add(clip);
        }
    }

    /// <summary>Removes the first occurrence; none is ignored.</summary>
    public void Remove(AudioClip? clip)
    {
        if (clip is not null)
        {
            _clips.Remove(clip);
        }
    }

    public void Clear() => _clips.Clear();

    /// <summary>A clip drawn uniformly from the list, or none when it is empty.</summary>
    public AudioClip? GetSound() => _clips.Count == 0 ? null : _clips[Runtime.Current.Device.Random.Next(_clips.Count)];
}

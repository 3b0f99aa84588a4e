/*
 * Serves as both the sequence and its own cursor: foreach takes a copy of the struct through
 * GetEnumerator, and MoveNext advances that copy's index over the shared array until a group
 * matches.
 */
using System.Collections;
using System.Collections.Generic;

namespace Tolvo.Audio;

/// <summary>The groups whose music-like flag equals <see cref="filter_music"/>, in order, walked without allocating.</summary>
public struct FilterGroups : IEnumerable<AudioStreamContainer>, IEnumerator<AudioStreamContainer>
{
    private readonly AudioStreamContainer[] groups;
    private int index;

    public FilterGroups(AudioStreamContainer[] groups, bool filter_music)
    {
        this.groups = groups;
        this.filter_music = filter_music;
        index = -1;
    }

    public bool filter_music { get; }

    public readonly AudioStreamContainer Current => groups[index];

    readonly object IEnumerator.Current => Current;

    /// <summary>
    /// The copy carries the current index, so enumerating a value already advanced by MoveNext goes
    /// on from there.
    /// </summary>
    public readonly FilterGroups GetEnumerator() => this;

    public bool MoveNext()
    {
        // For flags false, true, false and a true filter, index stops at 1, then runs to 3.
        while (++index < groups.Length)
        {
            if (groups[index].IsMusicLike() == filter_music)
            {
                return true;
            }
        }
        return false;
    }

    public void Reset() => index = -1;

    public readonly void Dispose()
    {
    }

    readonly IEnumerator<AudioStreamContainer> IEnumerable<AudioStreamContainer>.GetEnumerator() => GetEnumerator();

    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

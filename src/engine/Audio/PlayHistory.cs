using System;
using System.Collections;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// The most recent sounds that started, oldest first, up to a fixed number; older ones fall out. Recording never
/// allocates, so it can stay on in the running app as well as in tests.
/// </summary>
public sealed class PlayHistory : IReadOnlyList<PlayedSound>
{
    private readonly PlayedSound[] _ring;
    private int _start;

    public PlayHistory(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _ring = new PlayedSound[capacity];
    }

    public int Capacity => _ring.Length;

    public int Count { get; private set; }

    /// <summary>Every sound recorded since the start, including those that fell out.</summary>
    public long Total { get; private set; }

    /// <summary>The <paramref name="index"/>-th sound still held, 0 being the oldest.</summary>
    public PlayedSound this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return _ring[(_start + index) % _ring.Length];
        }
    }

    /// <summary>Whether a sound of this clip started in frame <paramref name="sinceFrame"/> or later.</summary>
    public bool Contains(string clip, int sinceFrame = 0)
    {
        for (var i = 0; i < Count; i++)
        {
            var played = this[i];
            if (played.Frame >= sinceFrame && played.Clip == clip)
            {
                return true;
            }
        }
        return false;
    }

    public void Clear()
    {
        _start = 0;
        Count = 0;
    }

    internal void Add(PlayedSound played)
    {
        Total++;
        if (Count < _ring.Length)
        {
            _ring[(_start + Count) % _ring.Length] = played;
            Count++;
            return;
        }
        _ring[_start] = played;
        _start = (_start + 1) % _ring.Length;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<PlayedSound> IEnumerable<PlayedSound>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the held sounds oldest first without allocating.</summary>
    public struct Enumerator(PlayHistory history) : IEnumerator<PlayedSound>
    {
        private int _index = -1;

        public readonly PlayedSound Current => history[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < history.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}

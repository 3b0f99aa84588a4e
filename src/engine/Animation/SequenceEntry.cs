using System;

namespace Pello.Engine;

/// <summary>A part of a sequence: a tween starting at <see cref="Start"/>, or a callback fired on passing it.</summary>
internal readonly record struct SequenceEntry(TweenCore? Child, int ChildVersion, double Start, Action? Callback)
{
    public bool IsLive => Child is not null && Child.Version == ChildVersion && !Child.Killed;
}

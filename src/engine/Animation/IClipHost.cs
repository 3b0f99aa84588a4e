namespace Pello.Engine;

/// <summary>What plays a <see cref="ClipCursor"/>: where its events go and who hears about finished passes.</summary>
internal interface IClipHost
{
    /// <summary>The object whose components receive the clip's events.</summary>
    SceneObject EventTarget { get; }

    /// <summary>A pass of the clip ended; <paramref name="passes"/> counts them from 1.</summary>
    void OnPassEnd(ClipCursor cursor, int passes);

    /// <summary>Whether <paramref name="cursor"/> still plays after a callback ran, so a replaced clip stops at once.</summary>
    bool Plays(ClipCursor cursor);
}

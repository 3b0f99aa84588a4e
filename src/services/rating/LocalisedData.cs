using Pello.Engine;

namespace Tolvo.Rating;

/// <summary>The rating dialog's request in one language: its voice clip (none when there is none) and its text.</summary>
public readonly record struct LocalisedData(AudioClip? audio, string txt)
{
    public override string ToString() => "[audio = " + (audio?.Name ?? "null") + "], [txt = " + txt + "]";
}

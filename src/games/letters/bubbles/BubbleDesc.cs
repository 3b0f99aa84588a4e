using Pello.Engine;

namespace Letters;

/// <summary>A bubble's look: its body, and the pieces it bursts into.</summary>
public sealed class BubbleDesc
{
    public Sprite? MainImage;

    public Sprite[] Parts = [];
}

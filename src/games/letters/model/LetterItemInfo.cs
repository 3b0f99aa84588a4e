using System.Collections.Generic;
using Pello.Engine;

namespace Letters;

/// <summary>One letter of an alphabet: its pictures, its templates, its words and its voices.</summary>
public sealed class LetterItemInfo
{
    /// <summary>The level from which the tile shows the mastered icon.</summary>
    public const int MAX_LETTER_PROGRESS = 2;

    public char Symbol;

    public ArtPart? IconAsset;

    public ArtPart? CompleteIconAsset;

    public ArtPart? BubbleAsset;

    public ArtPart? PictureSprite;

    public Template? LetterPrefab;

    public Template? PicturePrefab;

    public List<WordInfo> Words = [];

    public AudioClip? LetterSound;

    public AudioClip? PictureSound;

    /// <summary>The tracing page's completion share when above 0.</summary>
    public float CompleteOverride;

    public Vec2 Size;

    public Vec2 Position;

    public string AnalyticsStartEventName = string.Empty;

    public string AnalyticsEndEventName = string.Empty;

    /// <summary>The mastered icon when there is one and <paramref name="progress"/> reaches <see cref="MAX_LETTER_PROGRESS"/>; the plain icon otherwise.</summary>
    public ArtPart? GetIconForProgress(int progress) => CompleteIconAsset is not null && progress >= MAX_LETTER_PROGRESS ? CompleteIconAsset : IconAsset;

    public override string ToString() => Symbol.ToString();
}

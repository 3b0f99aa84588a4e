using Minigames.Numerals.Scripts;

namespace Minigames.Puzzles.Scripts;

/// <summary>One picture of the gallery: its tile and score as any menu game's object, and where its board is shipped.</summary>
public sealed class PuzzleModel : MiniGameObjectModel, IPuzzleModel
{
    public string _assetBundle = string.Empty;

    public string _assetName = string.Empty;

    public string AssetBundle => _assetBundle;

    public string AssetName => _assetName;
}

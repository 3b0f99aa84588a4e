using Pello.Engine;
using Tolvo;

namespace Letters;

/// <summary>Where the alphabet of one language lies: the content bundle and the asset's name in it.</summary>
public sealed class AlphabetReference
{
    [JsonField]
    public Languages.Language LanguageCode;

    [JsonField]
    public string AssetBundle = string.Empty;

    [JsonField]
    public string AssetName = string.Empty;
}

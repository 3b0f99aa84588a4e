using Pello.Engine;
using Project;
using Tolvo;

namespace Letters;

/// <summary>The letters game's one record: whether the alphabet follows the app's language, and which otherwise.</summary>
public sealed class LettersGameParameters : GameParametersBase
{
    [JsonField]
    public bool LoadLanguageFromSettings = true;

    [JsonField]
    public Languages.Language CurrentLanguageCode = Languages.Language.English;

    public LettersConfig? LettersConfig;
}

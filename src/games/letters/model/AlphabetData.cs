using System.Collections.Generic;
using Pello.Engine;

namespace Letters;

/// <summary>An alphabet as its content file holds it: the letters with their words and voices, and the prompts.</summary>
public sealed class AlphabetData
{
    [JsonField]
    public List<LetterData> Letters = [];

    [JsonField]
    public string[] DrawLetterPrompt = [];

    [JsonField]
    public string[] DrawLetterFinish = [];

    [JsonField]
    public string[] DrawPicturePrompt = [];

    [JsonField]
    public string[] DrawPictureFinish = [];

    [JsonField]
    public string[] CatchLetterPrompt = [];

    /// <summary>One letter: its symbol, its words in upper case, the voice ids of its name and its picture's name.</summary>
    public sealed class LetterData
    {
        [JsonField]
        public string Symbol = string.Empty;

        [JsonField]
        public string[] Words = [];

        [JsonField]
        public string LetterSound = string.Empty;

        [JsonField]
        public string PictureSound = string.Empty;

        [JsonField]
        public float CompleteOverride;
    }
}

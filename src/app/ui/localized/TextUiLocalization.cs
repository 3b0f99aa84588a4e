using Pello.Engine.Ui;

namespace Project.Views;

/// <summary>A canvas text whose authored text is a key: it shows that key's text, now and after each language load.</summary>
public sealed class TextUiLocalization : KeyedTextLocalization<Text>
{
    /// <summary>Makes <paramref name="key"/> the remembered key and shows its text at once.</summary>
    public void Localize(string key)
    {
        defaultText = key;
        Apply();
    }
}

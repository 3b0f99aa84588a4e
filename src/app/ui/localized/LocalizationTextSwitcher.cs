using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>When made, shows the text given for the current language (the last such wins), else the authored text.</summary>
public sealed class LocalizationTextSwitcher : Component
{
    public List<Item> items = [];

    public Text? textField;

    public string? defaultText;

    protected override void OnCreated()
    {
        if (textField is null)
        {
            return;
        }
        defaultText ??= textField.Content;
        textField.Content = defaultText;
        var current = LocalizationManager.GetLanguage();
        foreach (var item in items)
        {
            if (item.lang == current)
            {
                textField.Content = item.text;
            }
        }
    }

    /// <summary>The text of one language.</summary>
    public sealed class Item
    {
        public Languages.Language lang;

        public string text = string.Empty;
    }
}

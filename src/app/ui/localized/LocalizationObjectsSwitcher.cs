using System.Collections.Generic;
using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>Shows the objects of the current language and hides the rest; with none for it, those of the default language.</summary>
public sealed class LocalizationObjectsSwitcher : LanguageFollower
{
    public List<Item> items = [];

    public Languages.Language defaultLanguage = Languages.Language.English;

    protected override void Apply()
    {
        var current = LocalizationManager.GetLanguage();
        var matched = false;
        foreach (var item in items)
        {
            item.target?.SetActive(item.lang == current);
            matched |= item.lang == current;
        }
        if (!matched)
        {
            foreach (var item in items)
            {
                if (item.lang == defaultLanguage)
                {
                    item.target?.SetActive(true);
                }
            }
        }
    }

    protected override void OnFirstFrame() => Apply();

    /// <summary>An object of one language.</summary>
    public sealed class Item
    {
        public Languages.Language lang;

        public SceneObject? target;
    }
}

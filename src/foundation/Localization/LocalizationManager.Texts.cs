using Pello.Engine;

namespace Tolvo;

public static partial class LocalizationManager
{
    /// <summary>The current text table; none until one has loaded, and replaced only by a table that loaded.</summary>
    public static LocalizationText? localization_text { get; set; }

    /// <summary>The current table's language; none without a table.</summary>
    public static Languages.Language loaded_text_lang => localization_text?.loaded_lang ?? Languages.Language.None;

    /// <summary>
    /// Starts loading the table of <paramref name="lang"/>, unless the project has no tables or it is the current
    /// one. In the start scene the load runs inside the first transition; elsewhere it starts at once.
    /// </summary>
    public static void InitLanguageText(Languages.Language lang)
    {
        var settings = TolvoSettings.settings;
        if (settings.locale_text_format == TextFormat.none || (localization_text is not null && loaded_text_lang == lang))
        {
            return;
        }
        new LoadableLangText(settings.localized_text_path, settings.locale_text_format, ResultLoadTextHandler, lang).LoadOnZeroScene();
    }

    /// <summary>Takes a table that loaded; for one that did not, asks for the main language's instead (once) and warns.</summary>
    public static void ResultLoadTextHandler(LocalizationText? result, bool successfully, Languages.Language lang)
    {
        if (successfully && result is not null)
        {
            result.loaded_lang = lang;
            localization_text = result;
            return;
        }
        if (lang != Languages.GetMainLanguage())
        {
            InitLanguageText(Languages.GetMainLanguage());
        }
        Log.Warning(log_prefix + "Text file for " + lang + " not found !");
    }

    /// <summary>The current table's text of <paramref name="key"/>, or "####" without a line.</summary>
    public static string GetString(string key) => GetString(key, LocalizationText.empty);

    /// <summary>
    /// The current table's text of <paramref name="key"/>, or <paramref name="defValue"/>. Before any table has
    /// loaded the default is answered, with an error line when the project has tables at all.
    /// </summary>
    public static string GetString(string key, string defValue)
    {
        if (localization_text is { } table)
        {
            return table[key, defValue];
        }
        if (TolvoSettings.settings.locale_text_format != TextFormat.none)
        {
            Log.Error(log_prefix + "You try to get the string [" + key + "] early. " + earlyTryMessage);
        }
        return defValue;
    }

    /// <summary>The file ending of a table in <paramref name="format"/>: ".json", ".xml", or none for the rest.</summary>
    public static string FileExtension(TextFormat format) => format switch
    {
        TextFormat.JsonSingleRoot or TextFormat.JsonSeveralRoot => ".json",
        TextFormat.XmlSingleRoot or TextFormat.XmlSeveralRoot => ".xml",
        _ => string.Empty,
    };
}

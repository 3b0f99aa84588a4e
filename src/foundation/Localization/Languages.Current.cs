using Pello.Engine;

namespace Tolvo;

public static partial class Languages
{
    /// <summary>The stored key of the user's language.</summary>
    public const string settings_lang_pref = "CurrentLanguage";

    /// <summary>The current language: the user's stored choice, else the system's (English when the system's is none the app knows).</summary>
    public static Language GetLanguage()
    {
        var stored = StoredSettings.GetInt(settings_lang_pref);
        return stored != 0 ? (Language)stored : Utils.ToEnum(Platform.SystemLanguage, Language.English);
    }
}

namespace Tolvo;

public static partial class Languages
{
    /// <summary>The stored key of the user's language.</summary>
    public const string settings_lang_pref = "CurrentLanguage";

    /// <summary>The current language: the loaded one, or before any has loaded the detected one (the stored choice, else the system's).</summary>
    public static Language GetLanguage() => LocalizationManager.GetLanguage();
}

/*
 * Ties each language to a number, which SaveSetting stores and DetectLanguage casts back
 * unchecked, and to a name, which JSON and SetLanguageByName use, so changing either breaks
 * existing data.
 */
using System.Text.Json.Serialization;

namespace Tolvo;

/// <summary>The languages the app knows of.</summary>
public static partial class Languages
{
    /// <summary>A language; the value is the one stored for the user's choice.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<Language>))]
    public enum Language
    {
        /// <summary>
        /// DetectLanguage reads a stored 0 as no choice and turns to the system language.
        /// </summary>
        None = 0,
        Arabic = 1,
        Belarusian = 3,
        Catalan = 5,
        Chinese = 6,
        Czech = 7,
        Danish = 8,
        Dutch = 9,
        English = 10,
        Finnish = 13,
        French = 14,
        German = 15,
        Greek = 16,
        Hebrew = 17,
        Indonesian = 20,
        Italian = 21,
        Japanese = 22,
        Korean = 23,
        Norwegian = 26,
        Polish = 27,
        Portuguese = 28,
        Romanian = 29,
        Russian = 30,
        Spanish = 34,
        Swedish = 35,
        Thai = 36,
        Turkish = 37,
        Ukrainian = 38,
        Vietnamese = 39,
        /// <summary>
        /// Numbers may skip, but a reused one would make two languages compare equal.
        /// </summary>
        Hindi = 50,
        Filipino = 51,
    }
}

namespace Minigames.Numerals.Scripts;

/// <summary>
/// The numbers game's sound table and the names its parts play by: the table's own names, not the app's sound
/// ids. The table is made from the app's sounds when the scene is built: effects from the sounds of no language,
/// voice lines from the current language's, each under the game's name ("write_English" is the clip
/// "numbers_write" of the English voices). The Russian forms and the English "these" are looked up as they are,
/// without a language; only their own language plays them.
/// </summary>
public static class NumbersSoundTable
{
    /// <summary>Before the game's clip names in the app's sound tables.</summary>
    public const string ClipPrefix = "numbers_";

    public const string SlotTap = "slot_tap";
    public const string Fly = "fly";
    public const string PanTap = "pan_tap";
    public const string BoilingSirop = "boiling_sirop";
    public const string SiropTap = "sirop_tap";
    public const string Sirop = "sirop";
    public const string BoxTap = "box_tap";
    public const string Decor = "decor";

    public const string ChooseNumber = "choose_number";
    public const string GoCount = "go_count";
    public const string Write = "write";
    public const string Number = "number";
    public const string This = "this";
    public const string These = "these";
    public const string OneNumber = "one_number";
    public const string Berry = "berry";
    public const string Berrys = "berrys";
    public const string Find = "find";
    public const string Ouch = "ouch";
    public const string TryAgain = "try_again";

    /// <summary>The Russian forms: "одна" and "одну", "две", "ягоды", and the plurals of two to four ("s_2").</summary>
    public const string Odna = "odna";
    public const string Odnu = "odnu";
    public const string Dve = "dve";
    public const string Yagodi = "yagodi";
    public const string PluralOfFew = "s_2";

    /// <summary>"звёздочка": one star named once found, where the question asked for "одну звёздочку".</summary>
    public const string StarNominative = "star_nominative";

    /// <summary>The plural ending of the English nouns and of the Russian ones from five.</summary>
    public const string Plural = "s";

    public const string Flower = "flower";
    public const string Triangle = "triangle";
    public const string Star = "star";

    /// <summary>The app's voices the game plays by number: "once more" between two counts, praise after the last.</summary>
    public const string GoOn = "00134";
    public const string Praise = "00577";

    /// <summary>The app's voice "well done" at a number's end, and how loud.</summary>
    public const string Congratulation = "46";
    public const float CongratulationVolume = 0.5f;

    internal static readonly string[] Effects = [SlotTap, Fly, PanTap, BoilingSirop, SiropTap, Sirop, BoxTap, Decor];

    internal static readonly string[] Localized =
    [
        "1", "2", "3", "4", "5", "6", "7", "8", "9",
        ChooseNumber, GoCount, Write, Number, This, OneNumber, Berry, Berrys, Find, Ouch, TryAgain,
        Flower, Flower + Plural, Triangle, Triangle + Plural, Star, Star + Plural,
    ];

    /// <summary>The lines looked up as they are: the English "these" and the Russian forms.</summary>
    internal static readonly string[] AsTheyAre =
    [
        These, Odna, Odnu, Dve, Yagodi, StarNominative, Flower + PluralOfFew, Triangle + PluralOfFew, Star + PluralOfFew,
    ];

    /// <summary>The app's own voices the game plays, by number.</summary>
    internal static readonly string[] AppVoices = [GoOn, Praise, Congratulation];

    /// <summary>The table of the current language's lines and the effects, as far as the app's sounds hold them.</summary>
    public static SoundsContainer Table() => new SoundTableBuilder(ClipPrefix).Effects(Effects).Localized(Localized).AsTheyAre(AsTheyAre).Build();
}
